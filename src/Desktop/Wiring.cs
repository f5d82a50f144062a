using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Ruda;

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
        }

        LanternfallGame.Install(stage);
    }
}
