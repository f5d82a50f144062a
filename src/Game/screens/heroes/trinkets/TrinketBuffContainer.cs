/*
 * Shows a trinket's buffs in a fixed set of rows, with a line below about the next one. Set fills
 * a row per buff and then the line, taking values from the helper and the top level from the world
 * settings. It switches buff rows on but never off, so Reset has to come first when the trinket
 * may have fewer buffs than the last. AwakeMe fetches the services Set relies on and must have run
 * before it.
 */
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Sl;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The buffs of one trinket, row i for buff i, and a line that says when the next buff comes.</summary>
public sealed class TrinketBuffContainer : MonoGod
{
    /// <summary>One more than a trinket can gain on the way to the top level, with room to spare.</summary>
    public const int RowCount = 6;

    public required List<TrinketBuffRow> buffRows;
    public required TrinketBuffRow nextBuffLine;

    private Helper helper = null!;
    private World world = null!;
    private IText textMan = null!;

    public static SceneObject Build()
    {
        var rows = Enumerable.Range(0, RowCount).Select(_ => TrinketBuffRow.Build()).ToList();
        var line = TrinketBuffRow.Build(TextStyle.Note with { Color = Theme.Teal }).Named("NextBuffLine");
        var well = Well([.. rows, line]).Named("TrinketBuffContainer").Padded(new Insets(28f, 16f));
        return well.With(new TrinketBuffContainer
        {
            buffRows = rows.ConvertAll(row => row.GetRequiredComponent<TrinketBuffRow>()),
            nextBuffLine = line.GetRequiredComponent<TrinketBuffRow>(),
        });
    }

    public void Reset()
    {
        foreach (var row in buffRows)
        {
            row.SceneObject.SetActive(row == nextBuffLine);
        }

        nextBuffLine.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A trinket with more buffs than there are rows would index past the list and throw.
    /// </summary>
    public void Set(TrinketInstance trinket, bool showIncrease)
    {
        for (var i = 0; i < trinket.BuffInstances.Count; i++)
        {
            SetBuffItem(trinket.BuffInstances[i], trinket, i, showIncrease);
        }

        SetNextBuffLine(trinket);
    }

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (helper, world) = (session.Helper, session.World);
        textMan = Root.Resolve<IText>();
    }

    private void SetBuffItem(TrinketBuffInstance buff, TrinketInstance trinket, int index, bool showIncrease)
    {
        var value = TrinketTexts.Round2(helper.Trinkets.GetTrinketBuffValue(trinket, index));
        var next = TrinketTexts.Round2(helper.Trinkets.GetNextTrinketBuffValue(trinket, index));
        // Both values are rounded before the subtraction, so the gain agrees with the numbers
        // shown. At two decimals, 1.234 and 1.246 become 1.23 and 1.25, a gain of 0.02, where the
        // raw difference would round to 0.01. Only the first buff shows a gain, and only below the
        // top level.
        var increase = index == 0 && showIncrease && trinket.Level < world.Settings.MaxTrinketLevel
            ? "+" + TrinketTexts.Number(TrinketTexts.Round2(next - value))
            : null;
        var row = buffRows[index];
        row.SceneObject.SetActive(true);
        row.Set(textMan.GetText(buff.BuffDef.Name), buff.BuffDef.ValueText.Replace("{VALUE}", TrinketTexts.Number(value)), increase);
    }

    private void SetNextBuffLine(TrinketInstance trinket)
    {
        var level = trinket.Level;
        var next = helper.Trinkets.NextLevelOfBuffUnlock(level);
        // The lookup can answer with the current level itself, so it is then asked again from one
        // level up. At level 4, an answer of 4 leads to a lookup from 5: a result of 5 announces a
        // new buff, a result of 8 names level 8.
        if (next == level)
        {
            next = helper.Trinkets.NextLevelOfBuffUnlock(level + 1);
        }

        var text = level == world.Settings.MaxTrinketLevel ? ""
            : next == level + 1 ? textMan.GetText("STR_NEW_BUFF")
            : textMan.GetText("STR_NEXT_BUFF_AT_LEVEL", "LEVEL", TrinketTexts.Integer(next));
        nextBuffLine.SetText(text);

        // At the top level the line says nothing, and an empty line would only leave a gap.
        nextBuffLine.SceneObject.SetActive(text.Length > 0);
    }
}
