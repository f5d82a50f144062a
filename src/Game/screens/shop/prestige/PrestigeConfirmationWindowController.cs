using System.Collections;
using Ruda.Battle.Eval;
using Ruda.Gesture;

namespace Ruda.Ui;

/// <summary>
/// Asks whether to rekindle now, and whether to pay gems for twice the embers. The choice plays its show, sends the rekindling
/// and builds the battle anew, whatever the answer.
/// </summary>
public sealed class PrestigeConfirmationWindowController : PopupWindowController<PrestigeConfirmationWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/PrestigeConfirmationWindow";

    /// <summary>Nothing while one is open.</summary>
    public static PrestigeConfirmationWindowController? Show() =>
        Stage.Current.Find<PrestigeConfirmationWindowController>() is null
            ? Show<PrestigeConfirmationWindowController>(TemplatePath, new EmptyWindowParam())
            : null;

    public void HandleClose() => Close(instant: false);

    public void HandleInfoButton() => PrestigeInfoWindowController.Show();

    public void HandlePrestigeNow() => StartRoutine(Prestige(doubledPrestige: false));

    public void HandlePrestigeDouble() => StartRoutine(Prestige(doubledPrestige: true));

    public void Refresh()
    {
        var fights = Ctx.World.Fights;
        var current = fights[Ctx.Player.Progress.Fight];
        var prestigeNow = RewardOf(current);
        var next = fights.Find(fight => fight.Stage == current.Stage + 1);
        var prestigeNowPlusNext = next is null ? 0 : RewardOf(next) - prestigeNow;

        view.SetPrestigeBonus(PrestigeStatsWindowController.GetUpgradeIncreaseValue(Data.BattleGeneralMultiplicatorType.IncreasePrestigeGems));
        view.SetStageReached(Ctx.Helper.CurrentFight.Stage);
        view.SetTimePlayed(TimeUtils.UnixTimeNowMilliseconds() - Ctx.Player.ServiceData.Analytics.StartPrestigeTimestamp);
        view.SetPrestigeGemsRewards(prestigeNow, prestigeNow * 2, prestigeNowPlusNext);
        var cost = Ctx.World.Settings.DoublePrestigeCost;
        view.SetDoublePrestigeButton(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), Ctx.Player.Account.Resources.HC >= cost);
    }

    protected override void Init(EmptyWindowParam param)
    {
        view.CloseButtonClicked += HandleClose;
        view.InfoButtonClicked += HandleInfoButton;
        Refresh();
    }

    protected override void Subscribe() => HearWalletAndProgress(Refresh);

    protected override void UnSubscribe() => StopHearingWalletAndProgress();

    private long RewardOf(Data.Fight fight) =>
        (long)Ctx.Helper.Evaluator.GetValue(EvaluatedType.PrestigeGemsReward, new FightParam(fight));

    private IEnumerator Prestige(bool doubledPrestige)
    {
        UnSubscribe();
        yield return view.PlayPrestigeAnimation(doubledPrestige);
        var session = Ctx.Session;
        session.Actions.Prestige(doubledPrestige, _ =>
        {
            session.Events.Clear();
            Root.Instance.States.Trigger(StateConst.Game);
        });
    }
}
