using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Desktop;

/// <summary>Joins the game to what answers for its outside services. The window and the workbench both start it through here.</summary>
public static class Wiring
{
    public static OfflineBackend CreateOfflineBackend(string? dataFolder) =>
        new(new AccountStore(dataFolder), BuildSettings.Current.RequestSigningPhrase);

    /// <summary>The first scene loads at the end of the next frame.</summary>
    /// <param name="offlineBackend">Answers in place of the host's web client, unless a backend address is set.</param>
    public static void Install(Stage stage, OfflineBackend offlineBackend)
    {
        if (UrlConst.BackendUrl.Length == 0)
        {
            stage.Host.Web = new LocalWebClient(offlineBackend.Answer);
            offlineBackend.Time = () => stage.Host.UnbiasedClock.UnixMilliseconds;
        }

        stage.Host.ShippedWorld = () => ShippedContent.WorldReply();
        InstallOfflineServices(stage.Host);
        LanternfallGame.Install(stage);
    }

    /// <summary>
    /// A desktop has no store, ads, analytics or notifications of its own, so the offline ones stand in for each service that the
    /// host has not been given already. Nothing they do leaves the machine.
    /// </summary>
    public static void InstallOfflineServices(Host host)
    {
        var folder = host.DataFolder;
        if (host.Store is NoStore)
        {
            host.Store = new OfflineStore(CheckoutSheetController.Ask);
        }

        if (host.Ads is NoAds)
        {
            host.Ads = new OfflineAds(AdInterludeController.Play);
        }

        if (host.Analytics is NoAnalytics)
        {
            host.Analytics = new OfflineAnalytics(folder, host.Device.Platform);
        }

        if (host.LevelAnalytics is NoLevelAnalytics)
        {
            host.LevelAnalytics = new OfflineLevelAnalytics(folder);
        }

        if (host.Attribution is NoAttribution)
        {
            host.Attribution = new OfflineAttribution(folder);
        }

        if (host.Notifications is NoNotifications)
        {
            host.Notifications = new OfflineNotifications(folder);
        }
    }
}
