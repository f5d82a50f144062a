using System.Globalization;
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>A gift for the stage reached. The box bursts open during the opening, and collecting hands the tap back to the caller.</summary>
public sealed class GiftRewardWindowController : RewardWindowController<GiftRewardWindowView, GiftRewardWindowParam>
{
    public const string TemplatePath = "Templates/Ui/GiftRewardWindowLight";

    /// <summary>The moment of the opening at which the box gives way to the reward.</summary>
    public const string RevealEvent = "replace_chest";

    private GiftRewardItem? currentRewardItem;

    public Template<GiftRewardItem> rewardItemTemplate { get; init; } = GiftRewardItem.Template;

    public required AnimationEventCallback animEventCallback { get; init; }

    public GiftRewardItem? CurrentRewardItem => currentRewardItem;

    public static GiftRewardWindowController Show(GiftRewardWindowParam p) => Show<GiftRewardWindowController>(TemplatePath, p);

    public void HandleCollect() => Confirm();

    public void DisableConfirm() => view.SetCollectButtonActive(false);

    public void HandleAnimAvent(string name)
    {
        if (name == RevealEvent)
        {
            currentRewardItem?.GetComponent<Canvas>()?.Enabled = true;
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        animEventCallback.EventAction += HandleAnimAvent;
    }

    protected override void Init(GiftRewardWindowParam p)
    {
        base.Init(p);
        currentRewardItem = Ctx.ResMan.Make(rewardItemTemplate);
        var gift = p.GiftReward;
        currentRewardItem.Init(Icons.Load(gift.Icon), GiftRewardItem.GiftName(gift, Ctx.TextMan), Ctx.TextMan.GetText("STR_YOU_EARNED"));
        view.AddCurrentRewardItem(currentRewardItem.SceneObject);
        view.SetCurrentStageText(gift.Stage.ToString(CultureInfo.InvariantCulture));
    }
}
