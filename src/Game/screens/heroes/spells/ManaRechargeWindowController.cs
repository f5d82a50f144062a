using Ruda.User;
using Ruda.Shop;
using System.Collections;
using Ruda.Data;
using Ruda.Services;
using Vt;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>
/// Offers one rewarded ad for a full mana. Its product is kept out of the shop, so only this popup grants it. Once made, the popup
/// stays, and is opened again.
/// </summary>
public sealed class ManaRechargeWindowController : MonoGod
{
    public const string TemplatePath = "Templates/Ui/ManaRechargeWindow";
    private const float CheckSeconds = 1f;

    public required ManaRechargeWindowView view;

    private IAds ads = null!;
    private IText textMan = null!;
    private Helper helper = null!;
    private World world = null!;

    public bool adsButtonEnabled { get; private set; }

    /// <summary>The mana ad product that the shop does not list; none when the world has none.</summary>
    public AdProductDefinition? Product =>
        world.AdsProductCatalogue.Values.FirstOrDefault(product => product.Type == AdProductType.mana && !product.Enabled);

    public static ManaRechargeWindowController Show()
    {
        var popup = UiTools.MakeWindow<ManaRechargeWindowController>(TemplatePath);
        UiTools.MakeFullScreen(popup.Transform);
        popup.view.Open(instant: false, null);
        return popup;
    }

    public void Init()
    {
    }

    public void HandleAdsWatch() => ads.ShowAd(HandleAdResult, "");

    public void HandleClose() => view.Close(instant: false, null);

    protected override void AwakeMe()
    {
        ads = Root.Resolve<IAds>();
        textMan = Root.Resolve<IText>();
        var session = Root.Instance.Session;
        (helper, world) = (session.Helper, session.World);
        view.WatchAdsClicked += HandleAdsWatch;
        view.CloseClicked += HandleClose;
        StartRoutine(AdCheck());
    }

    private void HandleAdResult(AdsResult result)
    {
        if (result == AdsResult.Finished && Product is { } product)
        {
            Root.Instance.Session.Actions.WatchAddProduct(product.Id, _ => { });
            view.Close(instant: false, null);
        }

        Root.Resolve<IAnalyticsTracker>().TrackAds("battle", result.ToString(), "rewarded_video", BuildSettings.Current.AdsProvider, null, 0);
    }

    private IEnumerator AdCheck()
    {
        while (true)
        {
            // Without its product the popup has nothing to give, so the ad is not offered.
            adsButtonEnabled = ads.IsReady() && Product is { } product && helper.CanWatchAdProductAd(product)
                && helper.GetCurrentMana() < helper.GetMaxMana();
            view.SetAdsButtonActive(adsButtonEnabled);
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
