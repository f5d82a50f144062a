using Vt;

namespace Ruda.Ra;

/// <summary>
/// Every little while, looks for an affordable action that the player has left alone and points the arrow along the buttons to it.
/// After each reminder it keeps quiet for a while, and it keeps quiet while the tutorial guides. It runs on unscaled time, so a slowed battle does not slow it.
/// </summary>
public sealed class RaManager : MonoGod
{
    public required SceneObject reminderArrowVisual;
    public float checkInterval = 1f;
    public float postSkipInterval = 30f;

    private readonly List<Reminder> possibleReminders = [];
    private List<Reminder> reminders = [];
    private Reminder? activeReminder;
    private ButtonTracker buttonTracker = null!;
    private float regularUpdateTimer;
    private float skipTimer;

    // Found once, not every frame: the lesson's toolbox lives as long as the battle scene.
    private Tutorial.Tools? tutorial;

    public Reminder? ActiveReminder => activeReminder;

    public IReadOnlyList<Reminder> Reminders => reminders;

    public void ReminderFinished() => EndReminder();

    public void ReminderSkipped() => EndReminder();

    protected override void AwakeMe()
    {
        // Without a session (a screen shown on its own) there is nothing to remind of.
        if (Root.Instance.LoadedSession is { } session)
        {
            reminders = RaFactory.CreateReminders(RaContext.From(session));
        }

        buttonTracker = new ButtonTracker(ReminderFinished, ReminderSkipped, reminderArrowVisual);
        buttonTracker.HideArrow();
    }

    protected override void StartMe() => tutorial = Stage.Current.Find<Tutorial.Tools>();

    protected override void Update()
    {
        var dt = Time.RealDelta;
        if (skipTimer > 0f)
        {
            skipTimer = MathF.Max(0f, skipTimer - dt);
            return;
        }

        // The lamplighter's word goes first: a second arrow beside the tutorial's would lead away from what it asks.
        if (activeReminder is not null && TutorialGuides())
        {
            buttonTracker.Skip();
            return;
        }

        buttonTracker.Update();
        regularUpdateTimer += dt;
        if (regularUpdateTimer > checkInterval)
        {
            regularUpdateTimer = 0f;
            CheckReminders();
        }
    }

    protected override void DestroyMe() => buttonTracker.Release();

    private void CheckReminders()
    {
        if (activeReminder is not null)
        {
            return;
        }

        possibleReminders.Clear();
        foreach (var reminder in reminders)
        {
            reminder.Checker.Check();
            if (reminder.Data.ActionAvailable && reminder.AllConditionsPass())
            {
                possibleReminders.Add(reminder);
            }
        }

        // The first of the lowest priority: a stable pick.
        Reminder? chosen = null;
        foreach (var candidate in possibleReminders)
        {
            if (chosen is null || candidate.CompareTo(chosen) < 0)
            {
                chosen = candidate;
            }
        }

        // The checks go on, so that how long an action has been open counts the lesson's time too.
        if (chosen is null || TutorialGuides())
        {
            return;
        }

        // Active before the tracker starts, since a path that is already walked ends inside Track.
        activeReminder = chosen;
        buttonTracker.Track(chosen.ButtonPath);
    }

    private bool TutorialGuides()
    {
        if (tutorial is { IsDestroyed: true })
        {
            tutorial = null;
        }

        return tutorial is { IsGuiding: true };
    }

    private void EndReminder()
    {
        activeReminder = null;
        skipTimer = postSkipInterval;
    }
}
