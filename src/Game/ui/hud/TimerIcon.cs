/*
 * Builds one countdown icon and runs its life from pop-in to removal. The template wires picture,
 * label, formatter and animator together; TimersUi creates the icon, sets its sprite and id, then
 * refreshes its time. Finish only sets a trigger, and the icon destroys itself once the hide clip
 * raises its event.
 */
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One timer's picture and the time it has left. It shrinks away when told to finish.</summary>
public sealed class TimerIcon : MonoGod
{
    public const float Height = 136f;
    private const string HiddenEvent = "hide_finished";

    /// <summary>
    /// The event sits at 0.2 s, the end of the hide clip, so the icon has shrunk to nothing before
    /// it is destroyed.
    /// </summary>
    private static readonly AnimatorGraph Showing = new(
        new AnimatorState("Show", new Clip(0.25f).Scale("", (0f, 0f), (0.25f, 1f, Ease.OutBack))),
        new AnimatorState("Hide", new Clip(0.2f).Scale("", (0f, 1f), (0.2f, 0f, Ease.In)).Event(0.2f, HiddenEvent)) { Trigger = "hide" });

    public static readonly Template<TimerIcon> Template = new("TimerIcon", () =>
    {
        var picture = Shape(Theme.Disc(Theme.Plum)).Named("Plate").Size(92f).WithChildren(Icon(out var image, 70f).Named("Icon").At(Anchor.Center));
        var time = Label(out var text, TextStyle.Tag).Named("Time").Height(36f);
        return Column(0f, picture, time).Named("TimerIcon").Size(116f, Height)
            .With(out Animator animator, new Animator(Showing))
            .With(out TimeSpanFormatter formatter, new TimeSpanFormatter { tmPro = text })
            .With(new TimerIcon { timerText = text, timerImage = image, animator = animator, tsFormatter = formatter });
    });

    public required Text timerText;
    public required Image timerImage;
    public required Animator animator;
    public required TimeSpanFormatter tsFormatter;

    /// <summary>
    /// TimersUi finds the icon by this id and looks up the time left in the player's timers with
    /// it.
    /// </summary>
    public string TimerId { get; set; } = "";

    public void SetIcon(Sprite sprite) => timerImage.Sprite = sprite;

    public void SetTimeLeft(TimeSpan timeLeft) => tsFormatter.Set(timeLeft);

    public void Finish() => animator.SetTrigger("hide");

    protected override void AwakeMe() => animator.EventRaised += HandleAnimationEvent;

    private void HandleAnimationEvent(string text)
    {
        if (text == HiddenEvent)
        {
            DestroySceneObject();
        }
    }
}
