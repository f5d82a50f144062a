using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The sub-levels of a hero's level as a row of segments, the reached ones lit.</summary>
public sealed class LevelSteps : MonoGod
{
    public required SegmentBar segments;

    private int currentSubLevel = -1;
    private int currentSubLevelsCount;

    public int SegmentCount { get; private set; }

    public int LitCount => currentSubLevel;

    public static SceneObject Build(out LevelSteps steps)
    {
        var bar = SegmentedBar(out var segmentBar, 0, Theme.Teal, height: 20f).Named("LevelBar");
        return bar.With(out steps, new LevelSteps { segments = segmentBar });
    }

    /// <summary>Never fewer than one segment, so a level of one step still shows its bar.</summary>
    public void SetLevel(int subLevel, int subLevelsCount)
    {
        if (subLevel == currentSubLevel && subLevelsCount == currentSubLevelsCount)
        {
            return;
        }

        (currentSubLevel, currentSubLevelsCount) = (subLevel, subLevelsCount);
        SegmentCount = Math.Max(1, subLevelsCount);
        for (var i = Transform.ChildCount; i < SegmentCount; i++)
        {
            Stage.Current.Add(Shape(SegmentBar.Unlit).Named("Segment").Grow().GrowHeight(), Transform);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(i < SegmentCount);
        }

        segments.Filled = subLevel;
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);
}
