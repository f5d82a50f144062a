/*
 * Lets the player pick one unlocked hero and one unlocked spell. Init preselects the first of
 * each, makes an item for each unlocked id and refreshes. A click on an item stores its id and
 * calls Refresh, which redraws the details and the marks from the two stored ids. Neither choice
 * is equipped before HandleBeginQuest.
 */
using Ruda.Battle.Eval;
using Ruda.Data;
using Vt.ResModule;
using Ruda.User;

namespace Ruda.Ui;

/// <summary>After a rekindling the team is empty: the player picks a hero and a spell, and the begin button sets them in the first slots.</summary>
public sealed class AfterPrestigeWindowController : PopupWindowController<AfterPrestigeWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/AfterPrestigeWindow";

    private readonly List<AfterPrestigeItem> unlockedUnitItems = [];
    private readonly List<AfterPrestigeItem> unlockedSpellItems = [];
    /// <summary>
    /// This id and the one for the spell are the whole selection; the marks on the items are
    /// derived from them.
    /// </summary>
    private string selectedUnitId = "";
    private string selectedSpellId = "";

    public Template<AfterPrestigeItem> itemTemplate { get; init; } = AfterPrestigeItem.Template;

    public IReadOnlyList<AfterPrestigeItem> UnitItems => unlockedUnitItems;

    public IReadOnlyList<AfterPrestigeItem> SpellItems => unlockedSpellItems;

    private Player player => Ctx.Player;

    private World world => Ctx.World;

    private Helper helper => Ctx.Helper;

    public static AfterPrestigeWindowController Show() => Show<AfterPrestigeWindowController>(TemplatePath, new EmptyWindowParam());

    public void HandleUnitItemClicked(AfterPrestigeItem item)
    {
        selectedUnitId = item.Id;
        Refresh();
    }

    public void HandleSpellItemClicked(AfterPrestigeItem item)
    {
        selectedSpellId = item.Id;
        Refresh();
    }

    public void HandleUnitInfoButton() =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(selectedUnitId, UnitDescriptionWindowController.WindowType.Unit));

    public void HandleSpellInfoButton() =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(selectedSpellId, UnitDescriptionWindowController.WindowType.Spell));

    public void HandleBeginQuest()
    {
        // Slot indexes start at 0, so this is the first slot. The empty callbacks ignore the
        // outcome, and closing does not depend on it.
        Ctx.Session.Actions.EquipUnit(selectedUnitId, 0, _ => { });
        Ctx.Session.Actions.EquipSpell(selectedSpellId, 0, _ => { });
        Close(instant: false);
    }

    protected override void Init(EmptyWindowParam param)
    {
        // A profile without heroes or spells is broken; the popup then shows what it can rather than fail.
        selectedUnitId = player.Team.UnlockedUnits.FirstOrDefault() ?? "";
        selectedSpellId = player.Spells.UnlockedSpells.FirstOrDefault() ?? "";
        CreateAvailableUnits();
        CreateAvailableSpells();
        // Comes last, because it marks the items made just above.
        Refresh();
    }

    private void CreateAvailableUnits()
    {
        // Items follow the order of the unlocked list, so the preselected hero is also the first
        // item. Each id must exist in world.Units, as the indexer throws for an unknown one.
        foreach (var id in player.Team.UnlockedUnits)
        {
            var item = Ctx.ResMan.Make(itemTemplate);
            item.Init(id, Portrait(world.Units[id]), HandleUnitItemClicked);
            view.AddUnlockedUnit(item.SceneObject);
            unlockedUnitItems.Add(item);
        }
    }

    private void CreateAvailableSpells()
    {
        foreach (var id in player.Spells.UnlockedSpells)
        {
            var item = Ctx.ResMan.Make(itemTemplate);
            item.Init(id, SpellIcon(world.SliderSpells[id]), HandleSpellItemClicked);
            view.AddUnlockedSpell(item.SceneObject);
            unlockedSpellItems.Add(item);
        }
    }

    private void Refresh()
    {
        // An id that the world does not know gives null, and the hero details are then left as
        // they are.
        if (world.Units.GetValueOrDefault(selectedUnitId) is { } unit)
        {
            // The values are worked out for the level at which the first slot starts, the slot the
            // hero will go into.
            var parameters = new UnitGeneralParameters(unit.Id, world.UnitSlots[0].InitialLevel, 0, 0, helper.CurrentFight.FightType);
            // Attack divided by the time between attacks: 30 with an interval of 1.5 gives 20.
            var dps = helper.Evaluator.GetValue(EvaluatedType.NotOwnedUnitAttack, parameters) / unit.AttackInterval;
            var hp = helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, parameters);
            view.SetSelectedUnit(TextUtils.GetUnitName(unit.Id), Portrait(unit), ElementIcon(unit.Element), dps, hp);
        }

        if (world.SliderSpells.GetValueOrDefault(selectedSpellId) is { } spell)
        {
            // The text key is built from the id, so "fireball" looks up STR_FIREBALL. The
            // invariant upper case keeps the key the same in each system language.
            var name = Ctx.TextMan.GetText("STR_" + spell.Id.ToUpperInvariant());
            view.SetSelectedSpell(name, SpellIcon(spell), ElementIcon(spell.Element), helper.GetSpellEffectAmount(spell, 1, 0));
        }

        // Runs over all items, so the former choice loses its mark in the same pass that marks the
        // new one.
        unlockedUnitItems.ForEach(item => item.SetSelected(item.Id == selectedUnitId));
        unlockedSpellItems.ForEach(item => item.SetSelected(item.Id == selectedSpellId));
    }

    private Sprite? Portrait(UnitDefinition unit) => Ctx.ResMan.Load<Sprite>(PathConst.UnitPortraitsPath + unit.Visual + "_FramePortrait");

    private static Sprite? SpellIcon(SliderSpellDefiniton spell) => Icons.Load(spell.Icon + "_Portrait");

    /// <summary>
    /// The name of the enum member is part of the icon name, so renaming a member means renaming
    /// its icon too.
    /// </summary>
    private static Sprite? ElementIcon(ElementType element) => Icons.Load("Element" + element);
}
