using Lanternfall.Engine.Audio;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// Everything that reaches the game from outside. A new host touches neither disk nor network;
/// the desktop program and the workbench fill in the parts they have.
/// </summary>
public sealed record Host
{
    private IUnbiasedClock? unbiasedClock;

    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    public LaunchOptions Options { get; init; } = new();

    /// <summary>Where the player's files live, or null when nothing is kept on disk.</summary>
    public string? DataFolder { get; init; }

    public DeviceInfo Device { get; init; } = new();

    public LinkOpener Links { get; init; } = new(_ => false);

    /// <summary>The machine's clock since it started, or null without one, which leaves the unbiased clock unusable.</summary>
    public IBootClock? BootClock { get; init; }

    public IUnbiasedClock UnbiasedClock
    {
        get => unbiasedClock ??= new UnbiasedClock(WallClock.Source, BootClock, Preferences);
        init => unbiasedClock = value;
    }

    /// <summary>The game's own document that came with the program, for when the one from outside cannot be used; null without one.</summary>
    public Func<System.Text.Json.Nodes.JsonObject?> ShippedWorld { get; set; } = () => null;

    public IWebClient Web { get; set; } = new LocalWebClient(_ => WebReply.Unreachable("There is no network."));

    public ISoundEngine Sound { get; set; } = new SilentSound();

    public IStore Store { get; set; } = new NoStore();

    public IRewardedAds Ads { get; set; } = new NoAds();

    public IAnalyticsClient Analytics { get; set; } = new NoAnalytics();

    public IAttributionClient Attribution { get; set; } = new NoAttribution();

    public ILevelAnalytics LevelAnalytics { get; set; } = new NoLevelAnalytics();

    public INotificationCenter Notifications { get; set; } = new NoNotifications();
}
