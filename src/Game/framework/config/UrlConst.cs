namespace Ruda;

/// <summary>The outside addresses of this build.</summary>
public static class UrlConst
{
    /// <summary>From the command line, or else the settings. Empty when the game runs without a server.</summary>
    public static string BackendUrl => Stage.Running?.Host.Options.Backend ?? BuildSettings.Current.BackendUrl;

    public static string ServerLive => WithSlash(BackendUrl);

    public static string ServerDev => OtherBackend(nameof(ServerConst.Server.Dev));

    public static string ServerPreview => OtherBackend(nameof(ServerConst.Server.Preview));

    public static string ServerQa => OtherBackend(nameof(ServerConst.Server.Qa));

    public static string LocalServerUrl => OtherBackend("Local");

    public static string RemoteServerUrlDev => OtherBackend("RemoteDev");

    public static string AndroidMarketUrl => GetMarketUrl();

    public static string IosMarketUrl => GetMarketUrl();

    public static string TermsOfUseUrl => StudioPage("/termsofuse/Lanternfall");

    public static string PrivacyPolicyUrl => StudioPage("/privacypolicy/Lanternfall");

    public static string GetServerUrl() => ServerLive + "api";

    public static string GetWorldUrl() => WithoutApi(GetServerUrl());

    public static string GetTextsUrl() => WithoutApi(GetServerUrl());

    public static string GetMarketUrl() => BuildSettings.Current.StoreUrl;

    // Without a studio address the path alone is no page, and the link stays hidden.
    private static string StudioPage(string path) =>
        BuildSettings.Current.StudioUrl is { Length: > 0 } studio ? studio.TrimEnd('/') + path : "";

    private static string OtherBackend(string name) =>
        BuildSettings.Current.OtherBackendUrls.TryGetValue(name, out var url) ? WithSlash(url) : ServerLive;

    // Only the ending: a host such as api.example.com keeps its own "api".
    private static string WithoutApi(string url) => url.EndsWith("api", StringComparison.Ordinal) ? url[..^"api".Length] : url;

    private static string WithSlash(string url) => url.EndsWith('/') ? url : url + "/";
}
