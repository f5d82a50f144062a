using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Net.Actions;
using Net.Utils;
using Ruda;
using Vt;

namespace Net;

/// <summary>Posts signed batches and hands out the replies. Whatever comes back, every action is answered exactly once.</summary>
public sealed class ServerConnection : MonoGod
{
    private static readonly Dictionary<int, string> Warnings = new()
    {
        [ErrorCodes.INTERNAL_ERR] = "internal error",
        [ErrorCodes.WRONG_RESPONSE] = "wrong response",
        [ErrorCodes.WORLD_DOWNLOAD_ERR] = "world download error",
        [ErrorCodes.AUTH_ERR] = "auth error",
        [ErrorCodes.DATA_ERR] = "data error",
        [ErrorCodes.PROCESSING_ERR] = "processing error",
        [ErrorCodes.SIGNATURE_ERR] = "signature error",
        [ErrorCodes.VERSION_ERR] = "signature error",
    };

    private string url = "";

    /// <summary>The backend's clock in Unix milliseconds, with every readable reply.</summary>
    public event Action<long>? ServerTimeUpdated;

    /// <summary>The signing phrase, which the backend holds too.</summary>
    public static string DONUT => BuildSettings.Current.RequestSigningPhrase;

    public CommonDataUpdater? CommonDataUpdater { get; set; }

    public void Initialize(string url, CommonDataUpdater commonDataUpdater)
    {
        this.url = url;
        CommonDataUpdater = commonDataUpdater;
    }

    public IEnumerator SendRequestBatch(ServerBatchRequest batch)
    {
        yield return StartRoutine(Send(url, batch));
    }

    public IEnumerator Send(string url, ServerBatchRequest batch)
    {
        var data = Json.ToCompactText(batch.Serialize());
        var request = WwwRequests.CreateServerPostRequest(
            url, [new("data", data), new("sig", HmacSHA1.CreateToken(data, DONUT)), new("bundle_code", "0")]);
        yield return request;

        if (request.IsNetworkError)
        {
            Log.Warning($"The backend did not answer: {request.Error}");
        }
        else if (request.IsHttpError)
        {
            Log.Warning(Warnings.GetValueOrDefault(request.Status) ?? $"other error: {request.Status}");
        }

        // The listeners run only after the reading, so that a fault of theirs is never taken for a bad reply. The reactions
        // are answered in the reply's order, and only then, in the batch's order, the actions that it left unanswered.
        OrderedDictionary<ActionRequest, NetActionResponse> reactions = [];
        var error = request.Error ?? ReadReply(request, batch, reactions);
        foreach (var (action, response) in reactions)
        {
            Answer(action, response, error);
        }

        foreach (var action in batch.Actions.Where(action => !reactions.ContainsKey(action)).ToList())
        {
            Answer(action, null, error);
        }
    }

    // One listener's fault is logged and ends only its own answer: the rest of the batch still hears theirs.
    private static void Answer(ActionRequest action, NetActionResponse? response, string? error)
    {
        try
        {
            if (response is null)
            {
                action.Fail(error ?? "The server did not answer.");
            }
            else
            {
                action.OnActionResponse?.Invoke(response);
            }
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    /// <returns>What was wrong with the reply, or null. Whatever was read before a fault stands.</returns>
    private string? ReadReply(WebRequest request, ServerBatchRequest batch, OrderedDictionary<ActionRequest, NetActionResponse> reactions)
    {
        try
        {
            var reply = Json.ParseObject(WwwRequests.GetResponse(request));
            var time = (long?)reply["time"] ?? throw new JsonException("The reply has no time.");
            ServerTimeUpdated?.Invoke(time);
            if (reply["updates"] is { } updates)
            {
                CommonDataUpdater?.UpdateFrom(updates.AsObject());
            }

            foreach (var node in reply["reactions"]?.AsArray() ?? [])
            {
                if (node is not JsonObject reaction || batch.Actions.ElementAtOrDefault((int?)reaction["id"] ?? -1) is not { } action)
                {
                    throw new JsonException("A reaction belongs to no action.");
                }

                reactions.TryAdd(action, action.ParseResponse(reaction));
            }

            return null;
        }
        catch (Exception fault)
            when (fault is JsonException or InvalidDataException or InvalidOperationException or FormatException or ArgumentException
                or OverflowException or InvalidCastException or KeyNotFoundException)
        {
            // Only the kind of fault: its message may quote the reply, keys and all.
            Log.Warning($"The backend's reply cannot be read ({fault.GetType().Name}).");
            return "The server's answer could not be read.";
        }
    }

    public static class ErrorCodes
    {
        public const int NO_NETWORK = 1;
        public const int FAILED_TO_PARSE = 2;
        public const int INTERNAL_ERR = 500;
        public const int WRONG_RESPONSE = 501;
        public const int WORLD_DOWNLOAD_ERR = 502;
        public const int AUTH_ERR = 900;
        public const int DATA_ERR = 901;
        public const int PROCESSING_ERR = 902;
        public const int SIGNATURE_ERR = 903;
        public const int VERSION_ERR = 904;
    }
}
