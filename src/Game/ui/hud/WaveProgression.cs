using System.Collections;
using System.Globalization;
using Ruda.Data;
using Vt;
using Vt.ResModule;
using Vt.Sl;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The fights of the current stage between its number and the next, with a marker on the current fight.</summary>
public sealed class WaveProgression : MonoGod
{
    private const float ArrowSlideSeconds = 0.2f;
    private const float BumpIntensity = 1.5f;
    private const float StageDiscSize = 80f;

    public required Text currentStageText;
    public required Text nextStageText;
    public required Template<WaveItem> waveItemTemplate;
    public required Transform arrow;
    public required Transform reachedLine;
    public required StageUiVisibilityController visibilityController;

    private readonly List<WaveItem> waveItems = [];
    private int currentFightIndex = -1;

    public IReadOnlyList<WaveItem> WaveItems => waveItems;

    public Transform Strip => arrow.Parent!;

    /// <summary>The stage pill: the stage's number, its fights, and the next stage's number.</summary>
    public static SceneObject Build()
    {
        var current = Label(out var currentText, TextStyle.Tag with { Size = 42f }).Named("Stage");
        var next = Label(out var nextText, TextStyle.Tag with { Size = 34f, Color = Theme.Mute }).Named("Stage");
        // The track runs dark to the stage's end and gold as far as the marker, so that the road behind reads as lit.
        var line = Shape(Theme.Flat(Theme.Card)).Named("Line").Height(7f).Across(Anchor.Center, 0f, 6f);
        var reached = Shape(Theme.Flat(Theme.Gold.WithAlpha(0.9f))).Named("Reached").Size(0f, 7f).At(Anchor.Left, 6f)
            .Out(out Transform reachedTr);
        var marker = Shape(Theme.Flat(Color.Clear) with { Outline = Theme.Cream, OutlineWidth = 6f }).Named("Arrow").Size(54f)
            .At(Anchor.Left).Out(out Transform arrowTr);
        arrowTr.Pivot = Anchor.Center;
        var strip = Row(12f, line, reached, marker).Named("Waves").MinHeight(StageDiscSize).Padded(new Insets(6f, 0f));
        return Pill(
                // A disc that stretches into a pill for stages of three digits, as the next stage's does.
                Row(current).Named("CurrentStage").On(Theme.Disc(Theme.Ember)).Padded(new Insets(12f, 0f)).MinWidth(StageDiscSize)
                    .Height(StageDiscSize),
                strip,
                Row(next).Named("NextStage").On(Theme.Disc(Theme.Card)).Padded(new Insets(12f, 0f)).MinWidth(StageDiscSize - 8f).Height(StageDiscSize - 8f))
            .Named("WaveProgression").Padded(new Insets(6f, 4f, 8f, 4f))
            .With(out Canvas canvas, new Canvas())
            .With(out StageUiVisibilityController visibility, new StageUiVisibilityController { canvas = canvas })
            .With(new WaveProgression
            {
                currentStageText = currentText,
                nextStageText = nextText,
                waveItemTemplate = WaveItem.Template,
                arrow = arrowTr,
                reachedLine = reachedTr,
                visibilityController = visibility,
            });
    }

    public void HandleFightStarted(int fightIndex) => StartRoutine(UpdateStrip(fightIndex));

    public void HandleFightFinished(int fightIndex)
    {
        // The strip moves when the next fight starts.
    }

    public void SetVisible(bool visible)
    {
        // The stage alone decides; see the visibility controller.
    }

    private IEnumerator UpdateStrip(int fightIndex)
    {
        var helper = Root.Instance.Session.Helper;
        var info = helper.GetProgressionInfo(fightIndex);
        currentStageText.Value = info.StageIndex.ToString(CultureInfo.InvariantCulture);
        nextStageText.Value = info.StageIndex + 1 < helper.GetStagesCount()
            ? (info.StageIndex + 1).ToString(CultureInfo.InvariantCulture)
            : Root.Resolve<IText>().GetText("STR_END");

        RebuildItems(info, fightIndex, helper.World);
        visibilityController.SetVisible(info.StageIndex > 0);
        yield return null;

        // A frame that is not drawn lays nothing out, and the items must stand where they will be seen.
        Layout.Settle();

        // The marker lies out of the flow, so its x is taken from where the layout put the item.
        var x = (int wave) => Strip.ToLocal(waveItems[wave].Transform.Position).X;
        if (currentFightIndex == -1 || Math.Abs(fightIndex - currentFightIndex) > 1)
        {
            SetArrowX(x(info.WaveIndex));
        }
        else if (fightIndex != currentFightIndex)
        {
            var previous = helper.GetProgressionInfo(currentFightIndex);
            waveItems[info.WaveIndex].Bump.Play(BumpIntensity);
            if (previous.StageIndex < info.StageIndex)
            {
                SetArrowX(x(info.WaveIndex));
            }
            else
            {
                StartRoutine(VisualUtils.Iterate(x(previous.WaveIndex), x(info.WaveIndex), ArrowSlideSeconds, SetArrowX));
            }
        }

        currentFightIndex = fightIndex;
    }

    private void RebuildItems(ProgressionInfo info, int fightIndex, World world)
    {
        while (waveItems.Count > info.WavesCount)
        {
            waveItems[^1].DestroySceneObject();
            waveItems.RemoveAt(waveItems.Count - 1);
        }

        var resources = Root.Resolve<IResourceManager>();
        while (waveItems.Count < info.WavesCount)
        {
            var item = resources.Make(waveItemTemplate, Strip);
            item.Transform.LocalScale = Vector2.One;
            item.Transform.LocalDepth = 0f;
            waveItems.Add(item);
        }

        for (var i = 0; i < waveItems.Count; i++)
        {
            // After the two lines, so that the dots lie on them.
            waveItems[i].Transform.SiblingIndex = i + 2;
            waveItems[i].SetType(world.Fights[info.FirstFightIndex + i].FightType, fightIndex >= info.FirstFightIndex + i);
        }
    }

    private void SetArrowX(float x)
    {
        arrow.Position = Strip.ToWorld(Strip.ToLocal(arrow.Position) with { X = x });
        reachedLine.SceneObject.Width(MathF.Max(0f, x - Strip.ToLocal(reachedLine.Position).X));
    }
}
