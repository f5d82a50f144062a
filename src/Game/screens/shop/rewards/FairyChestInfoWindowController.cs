namespace Ruda.Ui;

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
