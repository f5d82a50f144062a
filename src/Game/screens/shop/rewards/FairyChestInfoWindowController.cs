using Ruda.Data;
using Ruda.Server.Local;
using Vt;
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class FairyChestInfoWindowParam(FairyRewardCollected reward, Action onClose, Action onWatchAd) : WindowParam
{
    public FairyRewardCollected Reward => reward;

    public Action OnClose => onClose;

    public Action OnWatchAd => onWatchAd;
}

/// <summary>A lantern moth's load, before it is counted. The popup only reports the choice; the battle decides what it means.</summary>
public sealed class FairyChestInfoWindowController : PopupWindowController<FairyChestInfoWindowView, FairyChestInfoWindowParam>
{
    public const string TemplatePath = "Templates/Ui/FairyChestInfoWindow";

    private FairyChestInfoWindowParam? param;

    /// <summary>Null while a moth's popup is already up: the second reward's choices are never offered.</summary>
    public static FairyChestInfoWindowController? Show(FairyChestInfoWindowParam p) =>
        Stage.Current.Find<FairyChestInfoWindowController>().IsAlive() ? null : Show<FairyChestInfoWindowController>(TemplatePath, p);

    public void HandleClose() => Choose(param?.OnClose);

    public void HandleWatchAdd() => Choose(param?.OnWatchAd);

    protected override void Init(FairyChestInfoWindowParam p)
    {
        var fairy = Ctx.World.Fairies[p.Reward.FairyDefId];
        var reward = fairy.AdRewards.First(candidate => candidate.RewardType == p.Reward.RewardType);
        view.SetAmount(NumberUtils.ConvertToSuffixNotation(p.Reward.Count, false, 1));
        view.SetIcon(Icons.Load(reward.Icon));
        view.SetDescription(Ctx.TextMan.GetNonCapitalizedText(reward.Description));
        param = p;
    }

    // Taken first, so that a second press while the popup closes cannot answer twice.
    private void Choose(Action? choice)
    {
        param = null;
        if (choice is not null)
        {
            choice();
            Close(instant: false);
        }
    }
}

public sealed class FairyChestInfoWindowView : PopupWindowView
{
    public required Text amountText;
    public required Text descriptionText;
    public required Image icon;

    public void SetAmount(string text) => amountText.Value = text;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    public void SetDescription(string text) => descriptionText.Value = text;

    [ResourcePath(FairyChestInfoWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new FairyChestInfoWindowController();
        var watch = Button(out _, "WatchAdButton", ButtonLook.Confirm, Icon("Ad", 64f), Label("STR_MOTH_WATCH", TextStyle.Title with { Size = 46f }))
            .MinWidth(340f).OnClick(controller.HandleWatchAdd);
        return Popup("FairyChestInfoWindow", "STR_MOTH_TITLE",
                Rays(Icon(out var image, 220f).Named("RewardIcon").At(Anchor.Center), 340f),
                Label(out var amount, TextStyle.Title with { Size = 72f, Color = Theme.Gold }).Named("Amount"),
                Label(out var description, TextStyle.Body).Named("Description"),
                Row(Button("NoThanksButton", "STR_MOTH_NO_THANKS", ButtonLook.Quiet).OnClick(controller.HandleClose).OnBackKey(), watch))
            .With(new FairyChestInfoWindowView { amountText = amount, descriptionText = description, icon = image })
            .With(controller);
    }
}
