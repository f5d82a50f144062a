/*
 * Builds the tutorial's whole scene tree in one call and wires its components together. Build
 * makes the visible pieces hidden, gathers them under one root layer and gives that root the
 * dialog, the step processor, the factories, the toolbox and the manager, which share the same
 * objects. The animation graphs are shared static data and reach their targets by child name, so a
 * name given in Build must match the one in the clip. Nothing is taught until TutorialManager.Init
 * is called on the result.
 */
using Ruda.Ui;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Tutorial;

/// <summary>
/// What the tutorial shows over the battle, on a canvas above every window: the dimming, the circle, the hold hint, the
/// lamplighter's dialog, the arrow and the tap catcher, in that order from back to front.
/// </summary>
public static class TutorialLayout
{
    public const string Name = "Tutorial";
    public const string TapCatcherName = "TutorialTapCatcher";
    /// <summary>
    /// Joined to an entry of Faces it gives the sprite's name, so "Happy" loads
    /// "Lamplighter_Happy"; WizardDialog.Show looks a face up by the bare "Happy".
    /// </summary>
    public const string FacePrefix = "Lamplighter_";
    public const string FieldName = "TutorialField";

    private const float DialogWidth = 1032f;
    private const float FaceSize = 236f;
    /// <summary>
    /// Sets the icon's size and the height of its bob alike, so a new size keeps the same
    /// proportions.
    /// </summary>
    private const float ArrowSize = 132f;

    /// <summary>Faces that the definition names, after "Lamplighter_".</summary>
    public static readonly string[] Faces = ["Happy", "Neutral", "Surprised", "Thinking", "Wink", "Worried"];

    /// <summary>
    /// Each state bears the name of its trigger. The show clip must switch "Dialog" on at time 0,
    /// because Build leaves it inactive and WizardDialog.Show only sets the trigger. The hide clip
    /// merely fades it: WizardDialog.Close switches it off after 0.5 seconds, so a clip longer than
    /// that would be cut off.
    /// </summary>
    private static readonly AnimatorGraph DialogClips = new AnimatorGraph(
            new AnimatorState("Idle", new Clip(0f)),
            new AnimatorState(WizardDialog.ShowTrigger, new Clip(0.3f)
                .Active("Dialog", (0f, true))
                .Scale("Dialog", (0f, 0.86f), (0.25f, 1f, Ease.OutBack))
                .Fade("Dialog", (0f, 0f), (0.15f, 1f, Ease.Out))),
            new AnimatorState(WizardDialog.HideTrigger, new Clip(0.3f)
                .Scale("Dialog", (0f, 1f), (0.2f, 0.9f, Ease.In))
                .Fade("Dialog", (0f, 1f), (0.2f, 0f, Ease.In))))
        .OnTrigger(null, WizardDialog.ShowTrigger, WizardDialog.ShowTrigger)
        .OnTrigger(null, WizardDialog.HideTrigger, WizardDialog.HideTrigger);

    /// <summary>
    /// Swings between 132 × 0.62 = 81.84 and 132 × 0.9 = 118.8. The first and last keys are equal,
    /// so the loop closes without a jump.
    /// </summary>
    private static readonly AnimatorGraph Bobbing = AnimatorGraph.Playing(
        new Clip(0.9f, loop: true).MoveY("", (0f, ArrowSize * 0.62f), (0.45f, ArrowSize * 0.9f, Ease.Smooth), (0.9f, ArrowSize * 0.62f, Ease.Smooth)));

    /// <summary>
    /// Takes the 300-wide ring from 276 to 324 and back. WizardDialog also finds the child "Ring"
    /// by name, to keep the speech clear of it.
    /// </summary>
    private static readonly AnimatorGraph Pulsing = AnimatorGraph.Playing(
        new Clip(1.2f, loop: true).Scale("Ring", (0f, 0.92f), (0.6f, 1.08f, Ease.Smooth), (1.2f, 0.92f, Ease.Smooth))
            .Fade("Glow", (0f, 0.5f), (0.6f, 0.9f, Ease.Smooth), (1.2f, 0.5f, Ease.Smooth)));

    // A press, a charge that fills while held, and a release.
    private static readonly AnimatorGraph Holding = AnimatorGraph.Playing(
        new Clip(2.2f, loop: true)
            .Scale("Hand", (0f, 1.1f), (0.25f, 0.92f, Ease.Out), (1.8f, 0.92f), (2f, 1.1f, Ease.Out))
            .Scale("Charge", (0f, 0.3f), (0.25f, 0.3f), (1.7f, 1.15f, Ease.Out), (1.8f, 1.15f), (2.1f, 1.4f, Ease.Out))
            .Fade("Charge", (0f, 0f), (0.25f, 0.9f), (1.8f, 0.9f), (2.1f, 0f, Ease.In)));

    /// <param name="registered">Found by the lessons by name also while hidden, such as the tab strip's cross, which a lesson clicks
    /// to close whatever tab is open: with none open it is hidden, and there is simply nothing to close.</param>
    public static SceneObject Build(params SceneObject[] registered)
    {
        var overlay = Shape(new BoxStyle { Fill = Theme.Dim }).Named("BlackOverlay").Fill(-Theme.Margin)
            .With(new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.Ui, SortingOrder = 30000 }).Inactive();

        // The parent has no size, so the glow and the ring are centred on whatever point it is
        // moved to.
        var circle = Stack(
                Icon("Fx_Glow", 420f).Named("Glow").Tint(Theme.Gold.WithAlpha(0.7f)).At(Anchor.Center),
                Shape(new BoxStyle { Fill = Color.Clear, Outline = Theme.Gold, OutlineWidth = 12f, Radius = Theme.Round }).Named("Ring")
                    .Size(300f).At(Anchor.Center))
            .Named("TutorialCircle").Size(0f).At(Anchor.Center).Playing(Pulsing).With(new Canvas()).Inactive();

        // Holding animates "Charge" and "Hand" by name and leaves the caption still. The 220-wide
        // charge fills to 253 while held, then swells to 308 as it fades.
        var hold = Stack(
                Shape(new BoxStyle { Fill = Theme.Gold.WithAlpha(0.25f), Outline = Theme.Gold, OutlineWidth = 8f, Radius = Theme.Round })
                    .Named("Charge").Size(220f).At(Anchor.Center),
                Icon("Pointer", 150f).Named("Hand").At(Anchor.Center, 40f, -70f),
                Label("STR_TUTORIAL_HOLD_HINT", TextStyle.Title).Named("Caption").Width(520f).At(Anchor.Center, 0f, -230f))
            .Named("HoldHint").Size(0f).CenteredAt(Anchor.Top, 0f, -800f).Playing(Holding).With(new Canvas()).Inactive();

        // The middle of the fight, for the circle to stand on.
        var field = new SceneObject(FieldName).Size(560f, 360f).CenteredAt(Anchor.Top, 0f, -820f);
        // The two ends are empty markers. WizardDialog reads their positions as the speech's home
        // and its alternative, so moving one moves the dialog.
        var top = new SceneObject("DialogTop").Size(0f).CenteredAt(Anchor.Top, 0f, -430f);
        var bottom = new SceneObject("DialogBottom").Size(0f).CenteredAt(Anchor.Bottom, 0f, 560f);
        // These groups let presses pass through the speech, and WizardDialog dims them one by one
        // when a moth is behind. The show and hide clips fade the whole dialog instead.
        var leftSide = Side(out var leftFace, out var leftText, out var leftHint, faceFirst: true).Named("Left").With(out CanvasGroup leftFade, new CanvasGroup { BlocksRaycasts = false });
        var rightSide = Side(out var rightFace, out var rightText, out var rightHint, faceFirst: false).Named("Right").With(out CanvasGroup rightFade, new CanvasGroup { BlocksRaycasts = false });
        // Both sides lie in the same place, and WizardDialog.Show leaves just one active. The
        // canvas is kept so that the speech can stop being drawn while the dialog itself stays
        // active.
        var dialog = Stack(leftSide, rightSide).Named("Dialog").Width(DialogWidth).At(Anchor.Center).With(new CanvasGroup())
            .With(out Canvas dialogCanvas, new Canvas()).Inactive();

        // The bob is played by the icon, not by its parent, so it adds to wherever the arrow is
        // placed.
        var arrowTip = Icon("ArrowDown", ArrowSize).Named("Pointer").Tint(Theme.Gold).At(Anchor.Center).Playing(Bobbing);
        var arrow = new SceneObject("TutorialArrow", arrowTip).Size(0f).At(Anchor.Center)
            .With(out Canvas arrowCanvas, new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.Tutorial, SortingOrder = 10 })
            .Inactive();
        arrow.Add(new TutorialArrow { canvas = arrowCanvas });

        // Starts inactive, since an active catcher would take presses meant for the game beneath
        // it.
        var catcher = Shape(Theme.Unseen).Named(TapCatcherName).Fill(-Theme.Margin).CatchingPresses().Inactive();
        var catcherButton = catcher.Add(new VtButton { ignoreTouchBlocker = true, TargetGraphic = catcher.GetComponent<Graphic>() });

        // The animator sits on the root because its clips address "Dialog" as a child and must
        // wake it while it is inactive.
        var root = Layer(Name, overlay, field, circle, hold, top, bottom, dialog, arrow, catcher)
            .With(new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.Tutorial })
            .With(new Raycaster())
            .With(out Animator dialogAnimator, new Animator(DialogClips));

        // Index 0 is the left side and 1 the right in each of these paired arrays, as
        // WizardDialog.Show expects. A bubble here is the whole side, face included.
        var wizard = root.Add(new WizardDialog
        {
            root = dialog,
            canvas = dialogCanvas,
            animator = dialogAnimator,
            wizards = [leftFace, rightFace],
            bubbles = [leftSide, rightSide],
            texts = [leftText, rightText],
            tapToContinuTexts = [leftHint, rightHint],
            faces = [.. Faces.Select(face => new WizardDialog.Face(face, Art.Sprite(FacePrefix + face)))],
            topPositionTr = top.Transform,
            bottomPositionTr = bottom.Transform,
            circle = circle,
            sides = [leftFade, rightFade],
        });

        // The factories and the toolbox know each other, so they are made first and tied together after.
        var processor = new TutorialStepProcessor();
        var conditions = new ConditionFactory();
        var actions = new ActionFactory();
        var triggers = new TriggerFactory();
        // Holds the same processor as the manager, so a CutShort set by the manager is seen by the
        // running step.
        var tools = new Tools
        {
            Dialog = wizard,
            ConditionFactory = conditions,
            ActionFactory = actions,
            TriggerFactory = triggers,
            stepProcessor = processor,
            blackoverlay = overlay,
            touchBlockLayer = catcherButton,
            arrow = arrow.GetRequiredComponent<TutorialArrow>(),
            circle = circle,
            swipeAnim = hold,
            registeredObjects = [field, .. registered],
        };
        (conditions.tools, actions.tools, triggers.tools) = (tools, tools, tools);
        (wizard.arrow, wizard.trail) = (tools.arrow, processor.Trail);
        return root.With(processor).With(conditions).With(actions).With(triggers).With(tools)
            .With(new TutorialManager { tools = tools, stepProcessor = processor });
    }

    /// <summary>The lamplighter's face beside a speech bubble, on the side the face is on.</summary>
    private static SceneObject Side(out Image face, out Text text, out Text hint, bool faceFirst)
    {
        var portrait = Portrait(out face, FaceSize, Theme.Gold).Named("Wizard");
        var name = Label("STR_TUTORIAL_LAMPLIGHTER", TextStyle.Tag with { Color = Theme.Ember }).Named("Name").Align(faceFirst ? Anchor.Left : Anchor.Right);
        // The minimum height keeps a one-line speech as tall as the portrait. Both labels stay
        // without text until WizardDialog.Show fills them.
        var words = Column(Theme.SmallGap,
                name,
                Label(out text, TextStyle.Body).Named("Words"),
                Label(out hint, TextStyle.Note with { Color = Theme.Gold }).Named("TapToContinue").Align(faceFirst ? Anchor.Right : Anchor.Left))
            .Named("Bubble").On(Theme.PanelBox).Padded(new Insets(36f, 24f)).Grow().MinHeight(FaceSize);
        // The order in the row mirrors the two sides, so the face is on the outer edge of each.
        SceneObject[] pieces = faceFirst ? [portrait, words] : [words, portrait];
        return Row(Theme.Gap, pieces).Named("Side");
    }
}
