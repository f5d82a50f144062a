using System.Collections;
using System.Globalization;
using Ruda.User;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>An icon with the time left for each running timer that has a picture, such as a potion's.</summary>
public sealed class TimersUi : MonoGod
{
    private const float RefreshSeconds = 1f;

    public required Template<TimerIcon> timerTemplate;

    /// <summary>One picture for each timer that is shown; the picture's name is the timer's id.</summary>
    public required List<Sprite> icons;

    private readonly List<TimerIcon> timerObjects = [];
    private Player player = null!;

    public IReadOnlyList<TimerIcon> Icons => timerObjects;

    /// <summary>A row that grows leftwards from its right end.</summary>
    public static SceneObject Build() =>
        Row(Theme.SmallGap).Named("TimersUi").Align(Anchor.Right).MinHeight(TimerIcon.Height)
            .With(new TimersUi
            {
                timerTemplate = TimerIcon.Template,
                icons = [.. Enum.GetNames<TimerType>().Where(Art.Exists).Select(Art.Sprite)],
            });

    public bool IsSupported(string timerId) => icons.Exists(icon => icon.Name == timerId);

    public void StartTimer(string timer)
    {
        if (!IsSupported(timer))
        {
            return;
        }

        if (!timerObjects.Exists(icon => icon.TimerId == timer))
        {
            var icon = timerTemplate.Create(Transform);
            icon.Transform.LocalScale = Vector2.One;
            icon.Transform.LocalPosition = Vector2.Zero;
            icon.SetIcon(icons.Find(sprite => sprite.Name == timer)!);
            icon.TimerId = timer;
            timerObjects.Add(icon);
        }

        Refresh();
    }

    public void StopTimer(string timer)
    {
        var index = timerObjects.FindIndex(icon => icon.TimerId == timer);
        if (index >= 0)
        {
            var icon = timerObjects[index];
            timerObjects.RemoveAt(index);
            icon.Finish();
        }
    }

    protected override void AwakeMe()
    {
        player = Root.Instance.Session.Player;
        StartRoutine(Refreshing());
    }

    private IEnumerator Refreshing()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    private void Refresh()
    {
        foreach (var icon in timerObjects)
        {
            // A timer may end in the profile a moment before its finished event comes.
            var left = player.Timers.TryGetValue(icon.TimerId, out var timer) ? Math.Max(0, Helper.GetTimerTimeLeft(timer)) : 0;
            icon.SetTimeLeft(TimeSpan.FromMilliseconds(left));
        }
    }
}

/// <summary>One timer's picture and the time it has left. It shrinks away when told to finish.</summary>
public sealed class TimerIcon : MonoGod
{
    public const float Height = 136f;
    private const string HiddenEvent = "hide_finished";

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

/// <summary>Writes a span as hours, minutes and seconds, or as minutes and seconds below an hour.</summary>
public sealed class TimeSpanFormatter : MonoGod
{
    public const string HoursFormatter = "{0:00}:{1:00}:{2:00}";
    public const string MinutesFormatter = "{0:00}:{1:00}";

    public required Text tmPro;

    public void Set(TimeSpan ts) => tmPro.Value = ts.TotalHours >= 1
        ? string.Format(CultureInfo.InvariantCulture, HoursFormatter, (int)ts.TotalHours, ts.Minutes, ts.Seconds)
        : string.Format(CultureInfo.InvariantCulture, MinutesFormatter, ts.Minutes, ts.Seconds);
}
