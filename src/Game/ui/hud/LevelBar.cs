/*
 * Fits the number of segments to a card's sub-level count, lights the reached ones and stretches a
 * single shine over them. SetLevel does the work: it adjusts the segment list, sets each segment's
 * light without a fade, and starts UpdateShine, which sizes the shine at the end of the frame. The
 * segment list runs in the same order as the row's children, and the shine stays the last child.
 */
using System.Collections;
using Vt;
using Vt.ResModule;
using Vt.Sl;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The steps of a card's current level: one segment a sub-level, the reached ones lit, with a shine across them.</summary>
public sealed class LevelBar : MonoGod
{
    public required Template<LevelBarSegment> segmentTemplate;
    public required Transform shineContainer;

    private readonly List<LevelBarSegment> segments = [];
    private IText? textMan;
    /// <summary>
    /// Starts at -1 so that a first SetLevel(0, 0) still counts as a change and builds the bar.
    /// </summary>
    private int currentSublevel = -1;
    private int currentSubLevelsCount;

    public IReadOnlyList<LevelBarSegment> Segments => segments;

    /// <summary>A bar for a card; give it a width.</summary>
    public static SceneObject Build(float height = 18f)
    {
        var shine = Shape(Theme.Flat(Color.White.WithAlpha(0.22f))).Named("Shine").Size(0f, height * 0.45f).At(Anchor.Left, 0f, height * 0.12f);
        return Row(8f, shine).Named("LevelBar").Height(height).Grow()
            .With(new LevelBar { segmentTemplate = LevelBarSegment.Template(height), shineContainer = shine.Transform });
    }

    public void SetLevel(int subLevel, int subLevelsCount)
    {
        if (subLevel == currentSublevel && subLevelsCount == currentSubLevelsCount)
        {
            return;
        }

        (currentSublevel, currentSubLevelsCount) = (subLevel, subLevelsCount);
        // A count of 0 still shows one segment.
        var total = Math.Max(1, subLevelsCount);
        AdjustSegments(total);
        for (var i = 0; i < total; i++)
        {
            // SetLevel(2, 5) lights segments 0 and 1 and leaves 2 to 4 unlit.
            segments[i].SetHighlighted(i < subLevel, useColorInterpolation: false);
        }

        StartRoutine(UpdateShine());
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    protected override void AwakeMe() => textMan = Root.Resolve<IText>();

    private void AdjustSegments(int total)
    {
        var resources = Root.Resolve<IResourceManager>();
        while (segments.Count < total)
        {
            var segment = resources.Make(segmentTemplate, Transform);
            // First in the row and, below, first in the list, so that index and place in the row
            // agree.
            segment.Transform.SetAsFirstSibling();
            segment.Transform.LocalPosition = Vector2.Zero;
            segment.Transform.LocalScale = Vector2.One;
            segments.Insert(0, segment);
            segment.SetHighlighted(false, useColorInterpolation: false);
        }

        while (segments.Count > total)
        {
            segments[^1].DestroySceneObject();
            segments.RemoveAt(segments.Count - 1);
        }
    }

    private IEnumerator UpdateShine()
    {
        // Segments grow to fill the row, so their width is settled only once layout has run.
        yield return Wait.EndOfFrame;
        var spacing = GetComponentInParent<HorizontalLayout>()?.Spacing ?? 0f;
        // Segments 40 wide with spacing 8 at sub-level 3 give (40 + 8) * 3 = 144, and an X of 72.
        var width = ((segments.Count > 0 ? segments[0].Transform.Size.X : 0f) + spacing) * Math.Max(0, currentSublevel);
        shineContainer.Size = shineContainer.Size with { X = width };
        shineContainer.AnchoredPosition = shineContainer.AnchoredPosition with { X = width / 2f };
    }
}
