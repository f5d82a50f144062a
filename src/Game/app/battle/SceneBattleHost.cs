using Ruda.Battle;
using Ruda.Server.Local;
using Ruda.Services;
using Vt;
using Vt.Sl;

namespace Ruda;

/// <summary>Gives a battle the real pointer, popups and services.</summary>
public sealed class SceneBattleHost : IBattleHost
{
    public bool FieldPressed => VtInput.Instance.GetMouseButtonDown(0) && !VisualUtils.IsPointerOverSceneObject();

    public bool PointerReleased => VtInput.Instance.GetMouseButtonUp(0);

    public Vector2 PointerWorldPosition => Camera.Main.ScreenToWorld(VtInput.Instance.mousePosition);

    public IAds Ads => Root.Resolve<IAds>();

    public IAnalyticsTracker Tracker => Root.Resolve<IAnalyticsTracker>();

    public void ReportGoldReward(string source, double amount)
    {
    }

    public void OfferFairyReward(FairyRewardCollected reward, Action onClose, Action onWatchAd) => onClose();
}
