/*
 * Gathers actions and writes them, with the account's keys, as the JSON that ServerConnection
 * signs and posts. ServerSession's SendBatchRequest fills in the keys just before sending.
 */
using System.Text.Json.Nodes;
using Net.Actions;

namespace Net;

/// <summary>The actions that go to the backend in one signed request.</summary>
public sealed class ServerBatchRequest(string? profileKey = null, string? sessionKey = null) : ISerializable
{
    public const int requestId = 0;

    public string? profileKey = profileKey;
    public string? sessionKey = sessionKey;

    private readonly List<ActionRequest> actions = [];

    public IReadOnlyList<ActionRequest> Actions => actions;

    public ActionRequest AddAction(ActionRequest action)
    {
        // The count before adding is the index: 0, then 1. ReadReply finds the action by it, so
        // the order must stay.
        action.id = actions.Count;
        actions.Add(action);
        return action;
    }

    public ActionRequest GetRequestAt(int index) => actions[index];

    public int GetActionsCount() => actions.Count;

    public JsonObject Serialize() => new()
    {
        ["key"] = profileKey,
        ["sessionKey"] = sessionKey,
        ["requestId"] = requestId,
        ["actions"] = new JsonArray([.. actions.Select(action => action.Serialize())]),
    };
}
