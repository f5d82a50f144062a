/*
 * Builds the popup in which a new run's hero and spell are picked, and shows whatever its callers
 * hand it. Build makes the controller first, wires the info and begin buttons straight to it, then
 * attaches the view and that same controller to the finished popup. After that, AddUnlockedUnit
 * and AddUnlockedSpell fill the two grids one picture at a time, with Place working out the
 * columns again after each. SetSelectedUnit and SetSelectedSpell write the large cards above the
 * grids. The view keeps no record of which item is picked.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// The first choice of a new run: a hero and a spell, each shown large over the row to pick from. It has no cross: the run
/// cannot start without them.
/// </summary>
public sealed class AfterPrestigeWindowView : PopupWindowView
{
    public required Text selectedUnitNameTF;
    public required Text selectedUnitDpsTF;
    public required Text selectedUnitHpTF;
    public required Text selectedSpellNameTF;
    public required Text selectedSpellDpsTF;
    public required Image selectedUnitIconImg;
    public required Image selectedUnitElementIconImg;
    public required Image selectedSpellIconImg;
    public required Image selectedSpellElementIconImg;
    /// <summary>
    /// The grid's own transform, handed out by Section. Place looks for a GridLayout on this same
    /// object, so pointing the field at a wrapper or a parent would make that lookup fail.
    /// </summary>
    public required Transform unitContainer;
    public required Transform spellContainer;
    public required VtButton beginQuestButton;

    // Six pictures fill the width of the popup; more go on in rows as even as can be, so that none is cut at its side.
    private const int MostInARow = 6;

    public void AddUnlockedUnit(SceneObject item) => Place(item, unitContainer);

    public void AddUnlockedSpell(SceneObject item) => Place(item, spellContainer);

    /// <summary>
    /// Overwrites every part of the hero card, so nothing of the previous pick stays behind. A null
    /// sprite goes to its image as it is, which clears the former picture instead of keeping it.
    /// </summary>
    public void SetSelectedUnit(string unitName, Sprite? unitIcon, Sprite? elementIcon, double dps, double hp)
    {
        selectedUnitNameTF.Value = unitName;
        selectedUnitIconImg.Sprite = unitIcon;
        selectedUnitElementIconImg.Sprite = elementIcon;
        selectedUnitDpsTF.Value = NumberUtils.ConvertToSuffixNotation(dps);
        selectedUnitHpTF.Value = NumberUtils.ConvertToSuffixNotation(hp);
    }

    /// <summary>
    /// Works as SetSelectedUnit does, but a spell has no hit points, so its card carries the one
    /// figure.
    /// </summary>
    public void SetSelectedSpell(string spellName, Sprite? spellIcon, Sprite? elementIcon, double dps)
    {
        selectedSpellNameTF.Value = spellName;
        selectedSpellIconImg.Sprite = spellIcon;
        selectedSpellElementIconImg.Sprite = elementIcon;
        selectedSpellDpsTF.Value = NumberUtils.ConvertToSuffixNotation(dps);
    }

    [ResourcePath(AfterPrestigeWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        // Created before the widgets because their click handlers are bound to this instance. The
        // same instance has to be attached at the end, or the buttons would call a controller that
        // belongs to no popup.
        var controller = new AfterPrestigeWindowController();
        var hero = Chosen(out var heroIcon, out var heroElement, out var heroName, "UnitInfoButton", controller.HandleUnitInfoButton,
            Stat(out var dps, "Sword"), Stat(out var hp, "Heart"));
        // The stats are a params list, so the spell passes one where the hero passes two, and both
        // share the same card layout.
        var spell = Chosen(out var spellIcon, out var spellElement, out var spellName, "SpellInfoButton", controller.HandleSpellInfoButton,
            Stat(out var power, "Bolt"));
        var begin = Button(out var beginButton, "BeginQuestButton", "STR_AFTER_PRESTIGE_BEGIN", ButtonLook.Confirm)
            .OnClick(controller.HandleBeginQuest).MinWidth(420f);
        return Popup("AfterPrestigeWindow", "STR_AFTER_PRESTIGE_TITLE",
                Label("STR_AFTER_PRESTIGE_INFO", TextStyle.Note with { Size = 30f }),
                Section("STR_AFTER_PRESTIGE_HERO", hero, out var units).Named("Heroes"),
                Section("STR_AFTER_PRESTIGE_SPELL", spell, out var spells).Named("Spells"),
                begin)
            .Wide()
            .With(new AfterPrestigeWindowView
            {
                selectedUnitNameTF = heroName,
                selectedUnitDpsTF = dps,
                selectedUnitHpTF = hp,
                selectedSpellNameTF = spellName,
                selectedSpellDpsTF = power,
                selectedUnitIconImg = heroIcon,
                selectedUnitElementIconImg = heroElement,
                selectedSpellIconImg = spellIcon,
                selectedSpellElementIconImg = spellElement,
                unitContainer = units,
                spellContainer = spells,
                beginQuestButton = beginButton,
            })
            .With(controller);
    }

    /// <summary>The one picked, large, with its figures and an info button.</summary>
    private static SceneObject Chosen(
        out Image icon, out Image element, out Text name, string infoName, Action info, params SceneObject[] stats)
    {
        var words = Column(6f, [Label(out name, TextStyle.Title with { Size = 44f }).Named("Name").Align(Anchor.Left),
                Row(Theme.Gap, stats).Named("Stats").Align(Anchor.Left)])
            .Named("Words").Grow();
        var infoButton = IconButton(out _, infoName, "Info", ButtonLook.Secondary, 96f).OnClick(info);
        return Card(Portrait(out icon, out element, 156f), words, infoButton).Named("Selected").On(Theme.SelectedCardBox).Spaced(20f);
    }

    /// <summary>
    /// Stacks a heading, the large card and an empty grid. The grid starts with one column only as
    /// a placeholder: Place sets the real number with the first item. Its transform goes out
    /// through container so that the view can fill it later.
    /// </summary>
    private static SceneObject Section(string titleKey, SceneObject chosen, out Transform container) =>
        Column(Theme.SmallGap,
            Label(titleKey, TextStyle.Heading with { Size = 36f, Color = Theme.Gold }).Align(Anchor.Left),
            chosen,
            new SceneObject("Choices")
                .With(new GridLayout { Columns = 1, Spacing = Theme.SmallGap, Alignment = Anchor.Top, CellSize = new Vector2(AfterPrestigeItem.Side) })
                .Out(out container));

    private static void Place(SceneObject item, Transform container)
    {
        // The item must be in the container before the children are counted, so that the count
        // takes it in. It is then at least 1, which keeps rows at 1 or more and the division below
        // away from zero.
        item.Transform.SetParent(container, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
        var count = container.ChildCount;
        // Both divisions round up. Seven items give (7 + 5) / 6 = 2 rows and (7 + 1) / 2 = 4
        // columns, so they stand as 4 and 3 rather than 6 and 1. Thirteen give 3 rows of at most
        // 5.
        var rows = (count + MostInARow - 1) / MostInARow;
        container.SceneObject.GetRequiredComponent<GridLayout>().Columns = (count + rows - 1) / rows;
    }
}
