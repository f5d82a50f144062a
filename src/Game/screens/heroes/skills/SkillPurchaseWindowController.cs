namespace Ruda.Ui;

/// <summary>
/// One node of a skill tree: its name, kind, description for the upgrades bought so far and a buy button. It sends nothing: the
/// tree that opened it answers the buy. It stays in the scene and is opened again for the next node.
/// </summary>
public sealed class SkillPurchaseWindowController : PopupWindowController<SkillPurchaseWindowView, SkillPurchaseWindowParam>
{
    public const string TemplatePath = "Templates/Ui/SkillPurchaseWindow";

    private SkillPurchaseWindowParam? param;

    /// <summary>One listener, set by the tree each time it shows the popup.</summary>
    public Action<SkillItem.Param>? OnPurchasedClicked { get; set; }

    public SkillPurchaseWindowParam? Param => param;

    /// <summary>
    /// The popup now showing the node, or none when the tap was taken otherwise: while the popup animates, or when it showed
    /// this very skill and now closes.
    /// </summary>
    public static SkillPurchaseWindowController? Show(SkillPurchaseWindowParam p)
    {
        var popup = Stage.Current.Find<SkillPurchaseWindowController>();
        if (popup is null)
        {
            popup = UiTools.MakeWindow<SkillPurchaseWindowController>(TemplatePath);
            UiTools.MakeFullScreen(popup.Transform);
            popup.Open(p, instant: false);
            return popup;
        }

        if (popup.view.Opening || popup.view.Closing)
        {
            return null;
        }

        if (!popup.view.IsOpen)
        {
            popup.Open(p, instant: false);
            return popup;
        }

        if (popup.param?.SkillItemsParams.SkillNode.SkillId == p.SkillItemsParams.SkillNode.SkillId)
        {
            popup.Close(instant: false);
            return null;
        }

        popup.Refresh(p);
        return popup;
    }

    public void Refresh(SkillPurchaseWindowParam p)
    {
        Init(p);
        view.Bump();
    }

    public void HandlePurchase()
    {
        if (param is not null)
        {
            OnPurchasedClicked?.Invoke(param.SkillItemsParams);
        }
    }

    public void HandleClose() => Close(instant: false);

    protected override void Init(SkillPurchaseWindowParam p)
    {
        param = p;
        var (node, unitId, preview) = (p.SkillItemsParams.SkillNode, p.SkillItemsParams.UnitId, p.SkillItemsParams.PreviewOnly);
        var allowed = !preview && Ctx.Helper.CanPurchaseSkill(unitId, node.SkillPositionId).AllConditionsOK;
        var upgrade = preview ? 0 : Ctx.Helper.Skills.GetUnitSkill(unitId, node.SkillId)?.Upgrade ?? 0;
        var definition = Ctx.World.UnitSkillDefinitions[node.SkillId];
        view.Set(
            allowed,
            Ctx.TextMan.GetText(definition.Name),
            Ctx.TextMan.GetText(definition.CooldownEnabled ? "STR_ACTIVE_SKILL" : "STR_PASSIVE_SKILL"),
            SkillsTexts.GetText(definition, upgrade, Ctx.TextMan));
    }

    protected override void Subscribe() => Ctx.Session.Events.SkillUpgraded += HandleSkillUpgraded;

    protected override void UnSubscribe() => Ctx.Session.Events.SkillUpgraded -= HandleSkillUpgraded;

    protected override void Update() => view.SetCloseButtonActive(view.IsOpen);

    private void HandleSkillUpgraded(SkillUpgradedArgs args)
    {
        if (view.IsOpen && param is not null)
        {
            Init(param);
        }
    }
}
