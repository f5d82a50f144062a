using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One choice of a row of batch sizes ("x1", "x10"): its count, an optional value, and a mark while chosen.</summary>
public sealed class UnitBatchSelector : MonoGod
{
    private SceneObject? selected;
    private Text? count;
    private Text? value;

    public event Action<int>? Clicked;

    /// <summary>Its place among its siblings.</summary>
    public int Index => Transform.SiblingIndex;

    public static Template<UnitBatchSelector> Template { get; } = new("UnitBatchSelector", Build);

    public void SetCount(string text) => count?.Value = text;

    public void SetSelected(bool isSelected) => selected?.SetActive(isSelected);

    /// <summary>Only where the template has a "Value" label.</summary>
    public void SetValue(string text) => value?.Value = text;

    protected override void AwakeMe()
    {
        selected = Transform.Find("Selected")?.SceneObject;
        selected?.SetActive(false);
        count = Transform.Find("Count")?.SceneObject.GetComponent<Text>();
        value = Transform.Find("Value")?.SceneObject.GetComponent<Text>();
        GetRequiredComponent<VtButton>().Clicked += () => Clicked?.Invoke(Index);
    }

    private static SceneObject Build()
    {
        var mark = Shape(Theme.SelectedCardBox with { Fill = Color.Clear, Drop = 0f }).Named("Selected").Fill(-6f);
        var label = Label(out _, TextStyle.Number).Named("Count").Fill();
        return Shape(Theme.CardBox).Size(136f, 104f).WithChildren(mark, label).Clickable(out _).With(new UnitBatchSelector());
    }
}
