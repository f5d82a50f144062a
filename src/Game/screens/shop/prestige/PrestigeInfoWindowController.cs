/*
 * Shows the ember reward of one fight and works it out again whenever the wallet or the progress
 * changes. Init hooks the close button and fills the popup at once; Subscribe keeps Refresh
 * running after that.
 */
using Ruda.Battle.Eval;

namespace Ruda.Ui;

/// <summary>How many embers a rekindling gives here, or at the first fight that gives any.</summary>
public sealed class PrestigeInfoWindowController : PopupWindowController<PrestigeInfoWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/PrestigeInfoWindow";

    public static PrestigeInfoWindowController Show() => Show<PrestigeInfoWindowController>(TemplatePath, new EmptyWindowParam());

    public void HandleClose() => Close(instant: false);

    public void Refresh()
    {
        var fights = Ctx.World.Fights;
        var fight = fights[Ctx.Player.Progress.Fight];
        if (fight.PrestigeGems == 0)
        {
            // Takes the first giving fight in list order. If the amounts run 0, 0, 5, a player at
            // the first fight sees the third one's reward. When no fight gives any, the current
            // one is kept.
            fight = fights.Find(candidate => candidate.PrestigeGems > 0) ?? fight;
        }

        var gems = Ctx.Helper.Evaluator.GetValue(EvaluatedType.PrestigeGemsReward, new FightParam(fight));
        view.SetPrestigeGems("+" + gems.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Init(EmptyWindowParam param)
    {
        view.CloseButtonClicked += HandleClose;
        Refresh();
    }

    protected override void Subscribe() => HearWalletAndProgress(Refresh);

    protected override void UnSubscribe() => StopHearingWalletAndProgress();
}
