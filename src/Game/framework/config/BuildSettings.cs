namespace Ruda;

/// <summary>
/// What differs from one build to the next, read from the shipped <c>settings.json</c>. An empty address means that there is none.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>The program may replace this before the game starts, to point it at another backend.</summary>
    public static BuildSettings Current
    {
        get => field ??= Utils.DefaultJsonSerializer.FromJson<BuildSettings>(Content.ReadText("settings.json"));
        set;
    }

    /// <summary>The base address of the live backend.</summary>
    public required string BackendUrl { get; init; }

    /// <summary>The base addresses of the backends used in development, by name.</summary>
    public Dictionary<string, string> OtherBackendUrls { get; init; } = [];

    public required string RequestSigningPhrase { get; init; }

    public required string IntegrityPrivateKey { get; init; }

    /// <summary>Saved preferences refer to these by index, so changing or reordering them invalidates every save.</summary>
    public required string[] IntegrityKeys { get; init; }

    public string AdsGameId { get; init; } = "";

    /// <summary>The name under which ad views are reported to analytics.</summary>
    public string AdsProvider { get; init; } = "";

    public string StoreUrl { get; init; } = "";

    /// <summary>The analytics project that the tracker reports to.</summary>
    public string AnalyticsProjectToken { get; init; } = "";

    /// <summary>The attribution service's key for this game, and the game's id in the app store.</summary>
    public string AttributionDeveloperKey { get; init; } = "";

    public string StoreAppId { get; init; } = "";

    /// <summary>Where the recovery mail goes; empty hides its button.</summary>
    public string RecoveryEmail { get; init; } = "";

    /// <summary>The studio's web address, in front of the legal pages' paths; empty hides their buttons.</summary>
    public string StudioUrl { get; init; } = "";

    public string SupportEmail { get; init; } = "";

    // The generated text would print the signing phrase.
    public override string ToString() => $"{nameof(BuildSettings)} for {BackendUrl}";
}
