using System.Collections;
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
