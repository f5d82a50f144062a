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

    /// <summary>Whether the doubled rekindling was chosen; null before the choice.</summary>
    private bool? chosen;

    private bool sent;

    /// <summary>Nothing while one is open.</summary>
    public static PrestigeConfirmationWindowController? Show() =>
        Stage.Current.Find<PrestigeConfirmationWindowController>() is null
            ? Show<PrestigeConfirmationWindowController>(TemplatePath, new EmptyWindowParam())
            : null;

    public void HandleClose() => Close(instant: false);

    public void HandleInfoButton() => PrestigeInfoWindowController.Show();

    public void HandlePrestigeNow() => Choose(doubledPrestige: false);

    public void HandlePrestigeDouble() => Choose(doubledPrestige: true);

    /// <summary>Once a rekindling is chosen it goes through: the popup is not closed any more, and goes with the battle scene.</summary>
    public override void Close(bool instant)
    {
        if (chosen is null)
        {
            base.Close(instant);
        }
    }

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

    /// <summary>A choice made is kept if the game quits during the show: the scene hears the quit before the session saves.</summary>
    protected override void OnApplicationQuit() => Send(rebuild: false);

    /// <summary>The battle scene may go during the show, as when the time away jumps fights: whatever comes next finds it done.</summary>
    protected override void DestroyMe()
    {
        if (!Stage.Current.IsQuitting)
        {
            Send(rebuild: false);
        }

        base.DestroyMe();
    }

    private void Choose(bool doubledPrestige)
    {
        if (chosen is null && view.IsOpen)
        {
            chosen = doubledPrestige;
            StartRoutine(Prestige(doubledPrestige));
        }
    }

    private IEnumerator Prestige(bool doubledPrestige)
    {
        UnSubscribe();
        yield return view.PlayPrestigeAnimation(doubledPrestige);
        Send(rebuild: true);
    }

    private void Send(bool rebuild)
    {
        if (chosen is not { } doubled || sent)
        {
            return;
        }

        sent = true;
        var session = Ctx.Session;
        session.Actions.Prestige(doubled, _ =>
        {
            if (rebuild)
            {
                session.Events.Clear();
                Root.Instance.States.Trigger(StateConst.Game);
            }
        });
    }
}
