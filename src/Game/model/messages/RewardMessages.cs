using Ruda.User;

namespace Ruda;

/// <summary>The form in which a reward waits in the profile to be shown.</summary>
public static class RewardMessages
{
    public static Message Create(MessageType type, string id, object reward) =>
        new() { Type = type, Id = id, Data = Json.ToCompactText(reward) };
}
