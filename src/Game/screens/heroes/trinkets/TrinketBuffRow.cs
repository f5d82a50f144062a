/*
 * Serves as a buff row or as a plain line of text, using the same three labels. Set fills name and
 * value and shows the gain only when there is one, while SetText writes to the name label and
 * hides the other two. Either may follow the other on the same row.
 */
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A buff's name and value, with what the next level adds; or one line of text.</summary>
public sealed class TrinketBuffRow : MonoGod
{
    private static readonly TextStyle Gain = TextStyle.Stat with { Color = Theme.Leaf, Weight = FontWeight.ExtraBold };

    public required Text nameText;
    public required Text valueText;
    public required Text nextValueText;

    public static SceneObject Build(TextStyle? nameStyle = null)
    {
        // The name grows into the spare width, which pushes the values to the far end.
        var row = Row(Theme.SmallGap,
                Label(out var name, nameStyle ?? (TextStyle.Stat with { Wraps = true })).Named("Name").Align(Anchor.Left).Grow(),
                Label(out var value, TextStyle.Accent).Named("Value"),
                Label(out var next, Gain).Named("NextValue"))
            .Named("TrinketBuffRow").MinHeight(48f);
        return row.With(new TrinketBuffRow { nameText = name, valueText = value, nextValueText = next });
    }

    public void Set(string name, string value, string? nextValue)
    {
        nameText.Value = name;
        valueText.Value = value;
        // An earlier SetText may have hidden it.
        valueText.SceneObject.SetActive(true);
        nextValueText.SceneObject.SetActive(nextValue is not null);
        nextValueText.Value = nextValue ?? "";
    }

    public void SetText(string text)
    {
        nameText.Value = text;
        valueText.SceneObject.SetActive(false);
        nextValueText.SceneObject.SetActive(false);
    }
}
