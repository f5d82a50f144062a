namespace Lanternfall.Engine.Platform;

/// <summary>Hands web and mail addresses to the system. Some come from downloaded data, so every other kind is refused.</summary>
public sealed class LinkOpener(Func<string, bool> launch)
{
    /// <summary>False also for an address that is not set, whose button should be hidden.</summary>
    public static bool CanOpen(string? address) => Parse(address) is not null;

    public bool Open(string? address)
    {
        if (Parse(address) is not { } link)
        {
            Log.Warning("Refused to open a link that is not an http, https or mailto address.");
            return false;
        }

        return launch(link.AbsoluteUri);
    }

    private static Uri? Parse(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto" ? link : null;
}
