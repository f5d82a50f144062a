using Lanternfall.Engine.Platform;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Services;

/// <summary>Switches attribution on and off by the player's consent. The library is never started without it.</summary>
public static class AppsFlyerLayer
{
    public const string CallbackObjectName = "AppsFlyerTrackerCallbacks";

    private static bool enabled;

    // The library that was started; a new host (a new run of the game) has one that was not.
    private static IAttributionClient? startedLibrary;

    /// <summary>The customer id given to the library when it starts.</summary>
    public static string UserId { get; set; } = "";

    /// <summary>
    /// Setting it stores the consent in the profile. A new profile comes with the consent set, though nobody asked the player, so
    /// it is taken only together with the player's own answer (<see cref="Answer"/>); otherwise it is a refusal.
    /// </summary>
    public static bool Enabled
    {
        get => enabled;
        set
        {
            value = value && PlayerSaidYes();
            if (!IsStarted)
            {
                enabled = false;
            }

            if (value && !IsStarted)
            {
                StartLibrary();
            }

            if (value != enabled && IsStarted)
            {
                Library.StopTracking(!value);
            }

            enabled = value;
            var session = Root.Instance.Session;
            session.Player.ServiceData.Consent.SetConsent(ConsentType.AppsFlyer, enabled);
            session.Actions.UpdateServiceData(session.Player.ServiceData);
        }
    }

    private static IAttributionClient Library => Stage.Current.Host.Attribution;

    private static IPrefs Prefs => Root.Resolve<IPrefs>();

    /// <summary>What the player chose in the consent window: kept, then applied.</summary>
    public static void Answer(bool consent)
    {
        Prefs.Save(PrefKeys.AttributionAnswer, consent ? 1 : 0);
        Enabled = consent;
    }

    private static bool PlayerSaidYes() => Prefs.ReadInt(PrefKeys.AttributionAnswer) == 1;

    private static bool IsStarted => startedLibrary == Library;

    public static void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (enabled)
        {
            Library.TrackEvent(name, values);
        }
    }

    public static void TrackAppLaunch()
    {
        if (enabled)
        {
            Library.TrackAppLaunch();
        }
    }

    public static void SetIsDebug(bool debug) => Configure(AttributionSetting.Debug, debug ? "true" : "false");

    public static void SetIsSandbox(bool sandbox) => Configure(AttributionSetting.Sandbox, sandbox ? "true" : "false");

    public static void SetCurrencyCode(string code) => Configure(AttributionSetting.CurrencyCode, code);

    public static void SetCustomerUserId(string id) => Configure(AttributionSetting.CustomerUserId, id);

    public static void SetDeviceTrackingDisabled(bool disabled) => Configure(AttributionSetting.DeviceTrackingDisabled, disabled ? "true" : "false");

    public static void SetDeveloperKey(string key) => Configure(AttributionSetting.DeveloperKey, key);

    public static void SetAppId(string id) => Configure(AttributionSetting.AppId, id);

    public static void Start()
    {
        if (enabled)
        {
            Library.Start(BuildSettings.Current.AttributionDeveloperKey, CallbackObjectName);
        }
    }

    private static void Configure(AttributionSetting setting, string value)
    {
        if (enabled)
        {
            Library.Configure(setting, value);
        }
    }

    private static void StartLibrary()
    {
        var settings = BuildSettings.Current;
        Library.Configure(AttributionSetting.DeveloperKey, settings.AttributionDeveloperKey);
        if (UserId.Length > 0)
        {
            Library.Configure(AttributionSetting.CustomerUserId, UserId);
        }

        Library.Configure(AttributionSetting.AppId, settings.StoreAppId);
        Library.Start(settings.AttributionDeveloperKey, CallbackObjectName);
        startedLibrary = Library;
    }
}
