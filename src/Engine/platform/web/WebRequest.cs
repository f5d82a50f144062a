using System.Text;

namespace Lanternfall.Engine.Platform;

/// <summary>A request under way. A routine yields it to wait for the reply.</summary>
public sealed class WebRequest(string url) : IWait
{
    private WebReply? reply;

    public string Url => url;

    public bool IsDone => reply is not null;

    public bool KeepWaiting => !IsDone;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int Status => reply?.Status ?? 0;

    /// <summary>No whole answer came: the peer was unreachable, silent for too long, or broke off.</summary>
    public bool IsNetworkError => reply?.NetworkError is not null;

    public bool IsHttpError => Status >= 400;

    /// <summary>What went wrong, or null. It never quotes the query, which may hold a key.</summary>
    public string? Error => reply?.NetworkError ?? (IsHttpError ? $"HTTP {Status}" : null);

    /// <summary>The bytes as they were sent; nothing is decompressed.</summary>
    public byte[] Body => reply?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Body);

    public void Finish(WebReply answer) => reply = answer;
}
