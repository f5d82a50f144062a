using System.Collections;
using Ruda.User;
using Vt;
using Vt.ResModule;

namespace Ruda.Tutorial;

/// <summary>
/// Leads a new player through the world's tutorial, one step at a time. The profile holds the current step's id, and only the
/// local server moves it on, so a step left half done is entered again from its initial commands at the next load.
/// </summary>
public sealed class TutorialManager : MonoGod
{
    public required Tools tools;
    public required TutorialStepProcessor stepProcessor;

    private IResourceManager? resource;
    private TutorialDefinition tutorialDef = new();
    private Player? player;
    private Trigger? startTrigger;
    private Trigger? skipTrigger;
    private Trigger? dueTrigger;
    private TutorialStep? due;
    private int entries;
    private bool destroyed;

    public static event Action<TutorialManager>? OnInit;

    public event Action<int, string>? StepStarted;

    public event Action<int, string>? StepFinished;

    public event Action<int, string>? StepSkipped;

    /// <summary>True while the next step is entered right after one finished or was skipped.</summary>
    public bool IsAdvancing { get; private set; }

    public IResourceManager? Resource => resource;

    /// <summary>The fight under way, as its start told it: none before the first start and after a fight is won or lost.</summary>
    public (int Fight, int Prestige)? FightUnderway { get; private set; }

    public void Init(IResourceManager resource, TutorialDefinition tutorialDef, Player player)
    {
        OnInit?.Invoke(this);
        (this.resource, this.tutorialDef, this.player) = (resource, tutorialDef, player);
        if (tools.RunningBattleOrNone?.Actions is { } battle)
        {
            battle.FightStarted += args => FightUnderway = (args.FightIndex, args.PrestigeIndex);
            battle.FightFinished += _ => FightUnderway = null;
            battle.FightLost += _ => FightUnderway = null;
        }

        UpdateCurrentState();
    }

    /// <summary>A new profile stands on the first step; a definition without steps is finished.</summary>
    public string GetCurrentStep() => player?.TutorialProgress.Step is { Length: > 0 } id ? id
        : tutorialDef.Steps is [var first, ..] ? first.Id
        : TutorialConst.Finished;

    public int GetTutorialStepIndex(TutorialStep step) => tutorialDef.Steps.FindIndex(candidate => candidate.Id == step.Id);

    public void UpdateCurrentState()
    {
        var id = GetCurrentStep();
        if (destroyed || id == TutorialConst.Finished)
        {
            return;
        }

        // A stored id that this world lacks leaves the tutorial still, rather than sending the player somewhere unasked.
        if (tutorialDef.Steps.Find(candidate => string.Equals(candidate.Id, id, StringComparison.Ordinal)) is not { } step)
        {
            Log.Error($"Unknown tutorial step name {id}");
            return;
        }

        stepProcessor.ProcessInitialActions(tools, step);
        var entry = ++entries;
        if (step.SkipTrigger.Name != TriggerType.Empty)
        {
            skipTrigger = Create(step.SkipTrigger, () => HandleSkip(step));
            skipTrigger.Skips = true;
            skipTrigger.Register();

            // A skip that fires as it is armed has entered the next step already: this one must arm nothing more.
            if (entry != entries)
            {
                return;
            }
        }

        // Held before it is armed: a start that fires at once may run the step to its end and arm the next one, whose
        // triggers must not then be forgotten for this one's.
        startTrigger = Create(step.Trigger, () => HandleStart(step));
        startTrigger.Register();
    }

    protected override void DestroyMe()
    {
        destroyed = true;
        Disarm();
    }

    private Trigger Create(StepTrigger record, Action triggered)
    {
        var trigger = tools.TriggerFactory.Create(record.Name, record.Params);
        (trigger.Triggered, trigger.Tools) = (triggered, tools);
        return trigger;
    }

    // Also ends the entry under way, so that a skip firing as it is armed stops its step's arming, even when no next step follows.
    private void Disarm()
    {
        entries++;
        skipTrigger?.Unregister();
        startTrigger?.Unregister();
        (skipTrigger, startTrigger) = (null, null);
        DisarmDue();
    }

    private void DisarmDue()
    {
        dueTrigger?.Unregister();
        (dueTrigger, due) = (null, null);
    }

    // A lesson for one fight alone, such as the first boss's, has that fight and no other: a lesson before it that still waits on
    // the player when that fight starts, as one whose arrow the player ignores, gives way to it rather than let it pass.
    private void ArmDue(TutorialStep running)
    {
        var at = GetTutorialStepIndex(running);
        if (tutorialDef.Steps.Skip(at + 1).FirstOrDefault(IsForOneFight) is not { } next)
        {
            return;
        }

        due = next;
        dueTrigger = Create(next.Trigger, () => stepProcessor.CutShort = true);
        dueTrigger.Register();
    }

    private static bool IsForOneFight(TutorialStep step) =>
        step.Trigger is { Name: TriggerType.FightStarted, Params: [_, _, ""] };

    private void HandleStart(TutorialStep step)
    {
        Disarm();
        StartRoutine(HandleStepTriggered(step));
    }

    private void HandleSkip(TutorialStep step)
    {
        Disarm();
        StartRoutine(HandleStepSkipped(step));
    }

    private IEnumerator HandleStepTriggered(TutorialStep step)
    {
        var index = GetTutorialStepIndex(step);
        StepStarted?.Invoke(index, step.Id);
        stepProcessor.CutShort = false;
        ArmDue(step);
        yield return stepProcessor.StartRoutine(stepProcessor.ProcessActions(tools, step));
        var (cut, next) = (stepProcessor.CutShort, due);
        DisarmDue();
        if (cut && next is not null)
        {
            tools.PutAwayLesson();
            StepSkipped?.Invoke(index, step.Id);
            SkipTo(next);
            yield break;
        }

        StepFinished?.Invoke(index, step.Id);
        SetNextStep();
    }

    /// <summary>Passes over the steps before <paramref name="next"/>, which is then entered; its fight is under way, so it starts.</summary>
    private void SkipTo(TutorialStep next)
    {
        var target = GetTutorialStepIndex(next);
        for (var first = true; !destroyed; first = false)
        {
            var id = GetCurrentStep();
            var at = tutorialDef.Steps.FindIndex(candidate => candidate.Id == id);
            if (at < 0 || at >= target)
            {
                break;
            }

            // The step cut short is told of already.
            if (!first)
            {
                StepSkipped?.Invoke(at, id);
            }

            Root.Instance.Session.Actions.SetNextTutorialStep(_ => { });
            if (GetCurrentStep() == id)
            {
                break;
            }
        }

        SetNextStep(advance: false);
    }

    private IEnumerator HandleStepSkipped(TutorialStep step)
    {
        StepSkipped?.Invoke(GetTutorialStepIndex(step), step.Id);
        SetNextStep();
        yield break;
    }

    private void SetNextStep(bool advance = true)
    {
        if (destroyed)
        {
            return;
        }

        if (advance)
        {
            Root.Instance.Session.Actions.SetNextTutorialStep(_ => { });
        }

        IsAdvancing = true;
        try
        {
            UpdateCurrentState();
        }
        finally
        {
            IsAdvancing = false;
        }
    }
}
