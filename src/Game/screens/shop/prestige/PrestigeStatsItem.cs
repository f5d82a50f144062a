/*
 * One line of the ember statistics, a name on the left and a figure on the right, made from
 * Template by the statistics popup.
 */
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class PrestigeStatsItem : MonoGod
{
    public required Text nameField;
    public required Text valueField;

    public static Template<PrestigeStatsItem> Template { get; } = new("PrestigeStatsItem", Build);

    /// <summary>
    /// Takes finished texts: the caller has already translated the name and formatted the value.
    /// </summary>
    public void Set(string text, string value) => (nameField.Value, valueField.Value) = (text, value);

    private static SceneObject Build() =>
        Row(Theme.Gap,
                Label(out var name, TextStyle.Name).Named("Name").Align(Anchor.Left).Grow(),
                Label(out var value, TextStyle.Number with { Size = 36f, Color = Theme.Gold }).Named("Value").Align(Anchor.Right))
            .On(Theme.CardBox).Padded(new Insets(28f, 14f)).MinHeight(92f)
            .With(new PrestigeStatsItem { nameField = name, valueField = value });
}
