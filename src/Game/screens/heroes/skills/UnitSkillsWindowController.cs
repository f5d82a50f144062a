using Ruda.Gesture;
using Ruda.User;

namespace Ruda.Ui;

/// <summary>
/// The popup of a hero's skill tree. There is one, in the battle scene; the team tab and the trinkets tab open it for a hero, and
/// from the team tab it can step through the team.
/// </summary>
public sealed class UnitSkillsWindowController : PopupWindowController<UnitSkillsWindowView, UnitSkillsWindowParam>, IButtonPanelListener
{
    private const float SwitchSeconds = 0.3f;

    private static UnitSkillsWindowController? instance;

    private UnitSkillsWindowParam? param;
    private Helper helper = null!;
    private Player player = null!;

    public required SkillTreeItem skillTreeItem { get; init; }

    public required SkillPurchaseWindowController purchaseWindow { get; init; }

    public UnitSkillsWindowParam? Param => param;

    /// <summary>Does nothing before the popup has woken.</summary>
    public static void OpenInstance(UnitSkillsWindowParam p)
    {
        if (instance.IsAlive())
        {
            instance.Open(p, instant: false);
        }
    }

    /// <summary>The tab that the popup was opened from has gone: the node's purchase popup goes with it.</summary>
    public override void Close(bool instant)
    {
        if (purchaseWindow.IsAlive() && purchaseWindow.view.IsOpen)
        {
            purchaseWindow.Close(instant: false);
        }

        base.Close(instant);
    }

    public void Refresh()
    {
        if (param is null)
        {
            return;
        }

        var id = param.UnitId;
        view.SetUnitName(TextUtils.GetUnitName(id));
        if (helper.GetPlayerUnit(id) is not null)
        {
            skillTreeItem.InitAsEquipped(id);
            view.SetSkillPoints(helper.Skills.GetUnitSkillPoints(id));
        }
        else
        {
            skillTreeItem.InitAsLocked(id);
            view.SetSkillPoints(0);
        }

        view.ShowNavigationButtons(player.Team.Units.Count >= 2 && param.AllowUnitSwitching);
    }

    public void ButtonActivated(string name) => Close(instant: false);

    public void ButtonDeactivated(string name) => Close(instant: false);

    protected override void AwakeMe()
    {
        instance = this;
        var session = Root.Instance.Session;
        (helper, player) = (session.Helper, session.Player);
        base.AwakeMe();

        // The close button leaves an open purchase popup as it is; only a change of tab takes both.
        view.CloseButtonClicked += () => base.Close(instant: false);
        view.NextUnitButtonClicked += () => SetNextUnit(toTheRight: true);
        view.PrevUnitButtonClicked += () => SetNextUnit(toTheRight: false);
        view.OneTapToggleAction += on => player.ServiceData.UseOneTapSkill = on;
        view.SetOneTapSkill(player.ServiceData.UseOneTapSkill);
    }

    protected override void Init(UnitSkillsWindowParam p)
    {
        param = p;
        Refresh();
    }

    protected override void Subscribe()
    {
        Ctx.Session.Events.SkillUpgraded += HandleSkillUpgraded;
        GameUiController.Instance.ButtonPanel.SubscribeListener(this);
    }

    protected override void UnSubscribe()
    {
        Ctx.Session.Events.SkillUpgraded -= HandleSkillUpgraded;
        GameUiController.Instance.ButtonPanel.UnsubscribeListener(this);
    }

    private void HandleSkillUpgraded(SkillUpgradedArgs args)
    {
        if (view.IsOpen)
        {
            Refresh();
        }
    }

    private void SetNextUnit(bool toTheRight)
    {
        if (param is null)
        {
            return;
        }

        var next = helper.Units.GetNextUnitInTeam(param.UnitId, toTheRight);
        if (next == param.UnitId)
        {
            return;
        }

        param = new UnitSkillsWindowParam { UnitId = next, AllowUnitSwitching = param.AllowUnitSwitching };
        StartRoutine(skillTreeItem.PlayAnim(SwitchSeconds, Refresh));
    }
}
