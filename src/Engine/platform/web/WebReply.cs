namespace Lanternfall.Engine.Platform;

/// <summary>An HTTP answer, or with status 0 the reason why none came.</summary>
public sealed record WebReply(int Status, byte[] Body, string? NetworkError = null)
{
    public static WebReply Unreachable(string reason) => new(0, [], reason);
}
