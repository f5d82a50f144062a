/*
 * Gives the session its way to the screen. Session subscribes the request and sync methods to the
 * local server's events, and passes the download method to its loaders as their error callback.
 * Nothing is kept here: the texts and the UI are resolved anew when a call needs them.
 */
using Lanternfall.Engine.Platform;
using Ruda.Server;
using Ruda.Ui;
using Vt.Sl;

namespace Ruda;

/// <summary>Turns the session's failures into dialogs, and its waits into the loading wheel.</summary>
public sealed class RudaHandler : IRudaHandler
{
    public void HandleDownloadDataError(long code, string message)
    {
        var texts = Root.Resolve<IText>();
        if (code == LoadError.NoWorldForBuild)
        {
            DialogWindowController.Show(texts.GetText("STR_UPDATE_CLIENT"), new DialogSettings(), OpenStorePage);
        }
        else
        {
            // Anything but a network failure shows the message passed in, such as the session's
            // report of an unreadable profile. It is cut before it is escaped, so the cut cannot
            // split an escape sequence.
            var text = code == LoadError.Network ? texts.GetText("STR_YOU_NEED_INTERNET") : Text.Escape(OutsideText.Cut(message, OutsideText.Message));
            DialogWindowController.Show(text, DialogSettings.DefaultConfirmation(), Root.Instance.Reset);
        }
    }

    public void HandleIapPurchaseError(long code, string message) => DialogWindowController.Show(message, DialogSettings.OutsideConfirmation());

    public void HandleLocalServerRequestStarted(ServerRequestHandler requestHandler)
    {
        if (requestHandler.Attribs.ShowLoading)
        {
            Root.Resolve<IUi>().ShowLoadingSceen();
        }
    }

    public void HandleLocalServerRequestFinished(ServerRequestHandler requestHandler)
    {
        // Tests the same flag as the start did, so a request that showed no wheel does not hide
        // one that another wait put up.
        if (requestHandler.Attribs.ShowLoading)
        {
            Root.Resolve<IUi>().HideLoadingScreen();
        }
    }

    public void HandleSyncWithServerStarted() => Root.Resolve<IUi>().ShowLoadingSceen();

    public void HandleSyncWithServerFinished() => Root.Resolve<IUi>().HideLoadingScreen();

    /// <summary>A build without a store page has no way to update from here, so the button closes the game.</summary>
    private static void OpenStorePage()
    {
        if (LinkOpener.CanOpen(UrlConst.GetMarketUrl()))
        {
            Stage.Current.Host.Links.Open(UrlConst.GetMarketUrl());
        }
        else
        {
            Stage.Current.RequestQuit();
        }
    }
}
