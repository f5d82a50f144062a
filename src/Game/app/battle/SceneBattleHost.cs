using Ruda.Battle;
using Ruda.Server.Local;
using Ruda.Services;
using Vt;
using Vt.Sl;

namespace Ruda;

/// <summary>Gives a battle the real pointer and the root's services.</summary>
/// <param name="reportGold">Takes the source and the amount of gold earned.</param>
/// <param name="offerFairyReward">Opens the fairy popup with the reward, its close action and its watch-ad action.</param>
public sealed class SceneBattleHost(Action<string, double> reportGold, Action<FairyRewardCollected, Action, Action> offerFairyReward)
    : IBattleHost
{
    public bool FieldPressed => VtInput.Instance.GetMouseButtonDown(0) && !VisualUtils.IsPointerOverSceneObject();

    public bool PointerReleased => VtInput.Instance.GetMouseButtonUp(0);

    public Vector2 PointerWorldPosition => Camera.Main.ScreenToWorld(VtInput.Instance.mousePosition);

    public IAds Ads => Root.Resolve<IAds>();

    public IAnalyticsTracker Tracker => Root.Resolve<IAnalyticsTracker>();

    public void ReportGoldReward(string source, double amount) => reportGold(source, amount);

    public void OfferFairyReward(FairyRewardCollected reward, Action onClose, Action onWatchAd) =>
        offerFairyReward(reward, onClose, onWatchAd);
}
