/*
 * Draws mana as a fill whose width is the current share of the maximum, and plays a shrinking
 * block at its right end for a loss or a gain. Build makes the pieces, AwakeMe measures the full
 * width, and Set and both animations scale their amounts by that width, so they need AwakeMe to
 * have run. The blocks are children of the fill and hang on its right edge, so they move with it.
 * While a gain plays, playingIncreaseAnim makes Set leave the bar alone.
 */
using System.Collections;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The battle's mana: a bar with "current/max" on it, and blocks that show what was just spent or gained.</summary>
public sealed class ManaBar : MonoGod
{
    public const string InState = "Manabar_In";
    public const string OutState = "Manabar_Out";

    private const float BarHeight = 58f;
    private const float ReduceSeconds = 0.3f;
    private const float IncreaseSeconds = 2f;

    private static readonly AnimatorGraph Sliding = new AnimatorGraph(
            new AnimatorState("Manabar_Idle", new Clip(0f)),
            new AnimatorState(InState, new Clip(0.25f).Fade("", (0f, 0f), (0.25f, 1f, Ease.Out)).Scale("", (0f, 0.8f), (0.25f, 1f, Ease.OutBack))),
            new AnimatorState(OutState, new Clip(0.2f).Fade("", (0f, 1f), (0.2f, 0f, Ease.In)).Scale("", (0f, 1f), (0.2f, 0.8f, Ease.In))))
        .OnTrigger(null, "show", InState)
        .OnTrigger(null, "hide", OutState);

    public required Box fill;
    public required Text value;
    public required Transform firstBlockDecrease;
    public required Transform firstBlockIncrease;
    public required ParticleSystem sparkleIncreasePS;
    public required CanvasGroup canvas;
    public required Animator animator;

    /// <summary>
    /// Fill width at full mana, measured once in AwakeMe, because Set overwrites the fill's own
    /// width.
    /// </summary>
    private float originalWidth;
    private Transform fillRectTr = null!;
    private bool playingIncreaseAnim;

    /// <summary>Out of the flow, so that its show and hide can scale it; <paramref name="width"/> includes the drop.</summary>
    public static SceneObject Build(float width)
    {
        var decrease = Shape(Theme.Flat(Theme.Rose.WithAlpha(0.85f))).Named("Spent").Size(0f, BarHeight - (2f * Theme.Outline))
            .At(Anchor.Right).Out(out Transform spent);
        // Pivot on the left edge: the block reaches right from the end of the fill, over the part
        // just lost.
        decrease.Transform.Pivot = new Vector2(0f, 0.5f);
        var increase = Shape(Theme.Flat(Color.White.WithAlpha(0.7f))).Named("Gained").Size(0f, BarHeight - (2f * Theme.Outline))
            .At(Anchor.Right).Out(out Transform gained);
        // Pivot on the right edge: the block reaches back left over the fill's own end, the part
        // just gained.
        gained.Pivot = new Vector2(1f, 0.5f);
        var fillPiece = Shape(Theme.Flat(Theme.Sky) with { Gloss = 0.35f }).Named("Fill").Out(out Box fillBox)
            .Size(width - 60f - (2f * Theme.Outline), BarHeight - (2f * Theme.Outline)).At(Anchor.Left, Theme.Outline)
            .WithChildren(decrease, increase);
        // Width changes leave the left edge in place, so the fill drains from the right.
        fillPiece.Transform.Pivot = new Vector2(0f, 0.5f);
        var sparkles = new SceneObject("Sparkles").Size(0f).At(Anchor.Right).With(out ParticleSystem ps, new ParticleSystem
        {
            Sprite = Art.Sprite("Fx_Spark"),
            Color = Theme.Sky.Lighter(0.4f),
            Additive = true,
            Loop = true,
            PlayOnEnable = false,
            Rate = 24f,
            Shape = EmitterShape.Box,
            ShapeSize = new Vector2(40f, BarHeight),
            Lifetime = (0.4f, 0.8f),
            Direction = (60f, 120f),
            Speed = (40f, 120f),
            Size = (18f, 34f),
        });
        // As a child on the right anchor, the sparkles follow the fill's end.
        fillPiece.WithChildren(sparkles);
        var track = Shape(Theme.TrackBox).Named("Bar").Size(width - 60f, BarHeight).At(Anchor.Right)
            .WithChildren(fillPiece, Label(out var text, TextStyle.Tag with { Size = 32f }).Named("Value").Fill());
        var drop = Icon("Mana", 84f).Named("Drop").At(Anchor.Left, -6f, 2f);
        return new SceneObject("ManaBar", track, drop).Size(width, 84f)
            .With(out CanvasGroup group, new CanvasGroup())
            .With(out Animator anim, new Animator(Sliding))
            .With(new ManaBar
            {
                fill = fillBox,
                value = text,
                firstBlockDecrease = spent,
                firstBlockIncrease = gained,
                sparkleIncreasePS = ps,
                canvas = group,
                animator = anim,
            });
    }

    /// <summary>
    /// Needs a maxMana above zero. 25 of 100 on a full width of 300 gives a fill of 75 and the text
    /// "25/100"; fractions are cut off, so 9.9 reads 9.
    /// </summary>
    public void Set(float currentMana, float maxMana)
    {
        // The amount is dropped, not stored: the bar catches up with the first call after the gain
        // has ended.
        if (playingIncreaseAnim)
        {
            return;
        }

        fillRectTr.Size = fillRectTr.Size with { X = currentMana / maxMana * originalWidth };
        value.Value = $"{(int)currentMana}/{(int)maxMana}";
    }

    /// <summary>
    /// A loss of 20 from 100 on a width of 300 starts the block at 60 and shrinks it to 0 in 0.3 s.
    /// The fill itself is left to Set.
    /// </summary>
    public void PlayReduceAnim(float difference, float maxMana) =>
        StartRoutine(ShrinkBlock(firstBlockDecrease, difference / maxMana * originalWidth, ReduceSeconds));

    /// <summary>
    /// The block lies within the fill, so Set has to show the new amount before this is called.
    /// </summary>
    public void PlayIncreaseAnim(float difference, float maxMana) => StartRoutine(Increase(difference / maxMana * originalWidth));

    public void Show()
    {
        // Callers may repeat the call: the trigger is not set again while the animator is in that
        // state.
        if (animator.StateName != InState)
        {
            animator.SetTrigger("show");
        }
    }

    public void Hide()
    {
        if (animator.StateName != OutState)
        {
            animator.SetTrigger("hide");
        }
    }

    protected override void AwakeMe()
    {
        fillRectTr = fill.Transform;
        originalWidth = fillRectTr.Size.X;
        firstBlockDecrease.Size = firstBlockDecrease.Size with { X = 0f };
        firstBlockIncrease.Size = firstBlockIncrease.Size with { X = 0f };
    }

    private IEnumerator Increase(float width)
    {
        sparkleIncreasePS.Play();
        playingIncreaseAnim = true;
        yield return ShrinkBlock(firstBlockIncrease, width, IncreaseSeconds);
        playingIncreaseAnim = false;
        sparkleIncreasePS.Stop();
    }

    private static IEnumerator ShrinkBlock(Transform block, float width, float seconds) =>
        VisualUtils.Iterate(width, 0f, seconds, w => block.Size = block.Size with { X = w });
}
