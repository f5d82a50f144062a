using System.Collections;
using Vt;
using Vt.Ui;

namespace Ruda.Tutorial;

/// <summary>Runs a step's commands in order. An action may move <see cref="CurrentCommandIndex"/> to skip some.</summary>
public sealed class TutorialStepProcessor : MonoGod
{
    public const int SkipAll = 9999;

    public int CurrentCommandIndex;

    /// <summary>Set to end the running step where it stands: its wait gives up and no command after it runs. Cleared as a step starts.</summary>
    public bool CutShort { get; set; }

    /// <summary>Actions only; a routine among them runs alongside, unwaited.</summary>
    public void ProcessInitialActions(Tools tools, TutorialStep step)
    {
        foreach (var command in step.InitialCommands)
        {
            switch (command.Type)
            {
                case CommandType.Condition:
                    Log.Error($"Condition not supported in initial actions in {step.Id}");
                    break;
                case CommandType.Action:
                    var action = tools.ActionFactory.Create(TutorialParams.Enum<ActionType>(command.Name), command.Params);
                    if (action.IsRoutine)
                    {
                        StartRoutine(action.Start());
                    }
                    else
                    {
                        action.Do();
                    }

                    break;
                default:
                    throw TutorialParams.NotSupported(command.Type);
            }
        }
    }

    /// <summary>The windows the running step has led into; the toolbox's window check adds those it finds open already.</summary>
    public WindowTrail Trail { get; } = new();

    /// <summary>Where the run of actions that the running command belongs to, or that led up to its wait, began.</summary>
    public int RunStart { get; private set; }

    public IEnumerator ProcessActions(Tools tools, TutorialStep step)
    {
        Trail.Clear();
        (CurrentCommandIndex, RunStart, relied) = (0, 0, null);
        while (!CutShort && CurrentCommandIndex < step.Commands.Count)
        {
            var command = step.Commands[CurrentCommandIndex];
            var before = WindowTrail.OpenNow();
            int? shut = null;
            var clicked = false;
            switch (command.Type)
            {
                case CommandType.Condition:
                    var condition = TutorialParams.Enum<ConditionType>(command.Name);
                    clicked = condition is ConditionType.WaitForButtonClick or ConditionType.OrWaitForButtonClick;
                    var waiting = StartRoutine(tools.ConditionFactory.Create(condition, command.Params, () => CutShort || (shut = ShutLead(tools, step)) is not null));
                    Trail.ForgetShut();
                    yield return waiting;
                    break;
                case CommandType.Action:
                    var action = tools.ActionFactory.Create(TutorialParams.Enum<ActionType>(command.Name), command.Params);
                    if (action.IsRoutine)
                    {
                        // What the action shuts as it starts is its own doing; what shuts while it runs, as the dialog opens, is the player's.
                        var acting = StartRoutine(action.Start());
                        Trail.ForgetShut();
                        yield return acting;
                    }
                    else
                    {
                        action.Do();
                        Trail.ForgetShut();
                    }

                    break;
                default:
                    throw TutorialParams.NotSupported(command.Type);
            }

            if (CutShort)
            {
                break;
            }

            // The click waited for may shut its own window, as the equip button does the hero list; then the step is done with it.
            if (clicked && shut is null)
            {
                Trail.ForgetShut();
            }

            if ((shut ?? ShutLead(tools, step)) is { } lead)
            {
                GoBack(tools, lead);
                continue;
            }

            // The lesson's own clicks, and the clicks it waits for, lead into what they open; a popup that the game brings up
            // meanwhile, such as a gift, is no window of the lesson's.
            if (clicked || command is { Type: CommandType.Action, Name: nameof(ActionType.ClickButton) })
            {
                Trail.Opened(before, RunStart);
            }

            CurrentCommandIndex++;
            if (command.Type == CommandType.Condition)
            {
                RunStart = CurrentCommandIndex;
            }
        }
    }

    /// <summary>The lead of a shut window that the step still points, clicks or circles in, if there is one.</summary>
    private int? ShutLead(Tools tools, TutorialStep step)
    {
        if (Trail.Shut() is not { Count: > 0 } shut)
        {
            return null;
        }

        // Asked every frame while the step waits: looked up once for each command and each window shut.
        if (relied is not { } known || known.Index != CurrentCommandIndex || known.Shut != shut.Count)
        {
            var targets = WindowTrail.Targets(tools, step.Commands, CurrentCommandIndex);
            var found = shut.Find(entry => targets.Exists(target => target.Transform.IsWithin(entry.View.Transform)));
            relied = known = (CurrentCommandIndex, shut.Count, found.View is null ? null : found.Lead);
        }

        return known.Lead;
    }

    private (int Index, int Shut, int? Lead)? relied;

    // The arrow pointed into the shut window, or was about to: it goes until the lead shows it again.
    private void GoBack(Tools tools, int lead)
    {
        tools.HideArrow();
        ButtonTouchDeactivator.Instance?.CancelDeactivation();
        Trail.Rewind(lead);
        (CurrentCommandIndex, RunStart, relied) = (lead, lead, null);
    }
}
