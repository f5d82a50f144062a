/*
 * Shows the combined effect of one hero's trinkets: a product for each of the first four buffs of
 * the world, and the sets with a bonus. Build makes the widgets once and hands them over as
 * parallel lists, in which equal indexes belong to the same cell. Init rewrites all of them for a
 * given hero, and needs the text service that AwakeMe resolves. Without a hero the buffs show
 * their neutral value and the set hint appears.
 */
using Ruda.User;
using Vt;
using Vt.Sl;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// What a hero's trinkets add up to: the first four buffs of the world, multiplied over the worn trinkets whose main buff they are,
/// and the sets of which the hero wears a pair or two.
/// </summary>
public sealed class UnitTrinketStatPanel : MonoGod
{
    /// <summary>
    /// Init reads this many entries of the world's buff list by index, so the world must define at
    /// least four.
    /// </summary>
    public const int BuffCount = 4;

    /// <summary>Four slots hold two pairs at most.</summary>
    public const int SetCount = 2;

    public required List<Text> buffNames;
    public required List<Text> buffValues;
    public required List<Image> SetIcons;
    public required List<Text> SetValues;
    public required Text setTitle;
    public required SceneObject setHint;

    private IText textMan = null!;

    public static SceneObject Build()
    {
        // Filled by the local functions below as a side effect of making each cell, so the list
        // order is the order on screen.
        List<Text> names = [], values = [], counts = [];
        List<Image> icons = [];

        SceneObject BuffCell()
        {
            var cell = Column(0f,
                Label(out var value, TextStyle.Number with { Size = 34f }).Named("Value"),
                Label(out var name, TextStyle.Caption with { Size = Theme.SmallestFont, Weight = FontWeight.SemiBold }).Named("Name"));
            names.Add(name);
            values.Add(value);
            return cell.Named("Buff");
        }

        SceneObject SetEntry()
        {
            var entry = Row(4f, Icon(out var icon, 52f).Named("SetIcon"), Label(out var count, TextStyle.Accent).Named("SetValue"));
            icons.Add(icon);
            counts.Add(count);
            return entry.Named("Set").Hug();
        }

        // ToArray makes the cells here and just once; a lazy sequence run through twice would add
        // its texts to the lists twice.
        var cells = Enumerable.Range(0, BuffCount).Select(_ => BuffCell()).ToArray();
        var setColumn = Column(4f,
                Label("STR_TRINKET_SET_BONUS", TextStyle.Caption with { Size = Theme.SmallestFont }).Named("SetTitle").Out(out Text title),
                Row(Theme.SmallGap, [.. Enumerable.Range(0, SetCount).Select(_ => SetEntry())]).Named("Sets"),
                Label("STR_TRINKET_SET_HINT", TextStyle.Note with { Size = Theme.SmallestFont }).Named("SetHint").Out(out SceneObject hint))
            .Named("SetBonuses").Width(224f);

        var divider = Shape(Theme.Flat(Theme.Mute.WithAlpha(0.2f))).Named("Divider").Size(4f, 72f);
        var panel = Row(Theme.SmallGap, Grid(BuffCount, Theme.SmallGap, cells).Named("Buffs").Grow(), divider, setColumn)
            .Named("UnitTrinketStatPanel").On(Theme.WellBox).Padded(new Insets(18f, 10f));
        return panel.With(new UnitTrinketStatPanel
        {
            buffNames = names,
            buffValues = values,
            SetIcons = icons,
            SetValues = counts,
            setTitle = title,
            setHint = hint,
        });
    }

    public void Init(string? unitId)
    {
        var session = Root.Instance.Session;
        var (world, player, helper) = (session.World, session.Player, session.Helper);
        // The null test keeps a missing hero from matching trinkets whose own UnitId is null.
        var worn = player.TrinketInventory.List.FindAll(trinket => unitId is not null && trinket.UnitId == unitId);
        for (var i = 0; i < BuffCount; i++)
        {
            var definition = world.TrinketBuffs.List[i];
            // 1 changes nothing in a product, so a buff without a matching trinket shows 1. Two
            // trinkets with 1.1 and 1.2 give 1.32.
            var product = 1.0;
            // Only the first buff of a trinket counts here, so each worn trinket must have at
            // least one.
            foreach (var trinket in worn.Where(trinket => trinket.BuffInstances[0].BuffId == definition.Id))
            {
                product *= helper.Trinkets.GetTrinketBuffValue(trinket, 0);
            }

            buffNames[i].Value = textMan.GetText(definition.Name);
            buffValues[i].Value = definition.ValueText.Replace("{VALUE}", TrinketTexts.Number(TrinketTexts.Round2(product)));
        }

        // Hides all entries first, because the loop below only switches on those in use.
        for (var k = 0; k < SetIcons.Count; k++)
        {
            SetIcons[k].SceneObject.SetActive(false);
            SetValues[k].SceneObject.SetActive(false);
        }

        var bonuses = unitId is null ? [] : helper.Trinkets.GetTrinketSetBonus(unitId);
        // Entry k of the bonuses fills widget k, so there may be no more bonuses than SetCount.
        foreach (var ((setId, pairs), k) in bonuses.Select((bonus, k) => (bonus, k)))
        {
            var definition = world.TrinketSets.Sets.First(set => set.Id == setId);
            SetIcons[k].Sprite = UiDb.Instance.TrinketIcons.GetIcon("TrinketSet_" + definition.Id);
            // The bonus counts pairs but the label counts trinkets: one pair reads x2, two pairs
            // of one set read x4.
            SetValues[k].Value = "x" + TrinketTexts.Integer(2 * pairs);
            SetIcons[k].SceneObject.SetActive(true);
            SetValues[k].SceneObject.SetActive(true);
        }

        // The title and the hint exclude each other: one bonus is enough to show the title.
        setTitle.SceneObject.SetActive(bonuses.Count > 0);
        setHint.SetActive(bonuses.Count == 0);
    }

    protected override void AwakeMe() => textMan = Root.Resolve<IText>();
}
