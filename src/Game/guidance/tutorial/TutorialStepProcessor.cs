using System.Collections;
using Vt;

namespace Ruda.Tutorial;

/// <summary>Runs a step's commands in order. An action may move <see cref="CurrentCommandIndex"/> to skip some.</summary>
public sealed class TutorialStepProcessor : MonoGod
{
    public const int SkipAll = 9999;

    public int CurrentCommandIndex;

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

    public IEnumerator ProcessActions(Tools tools, TutorialStep step)
    {
        for (CurrentCommandIndex = 0; CurrentCommandIndex < step.Commands.Count; CurrentCommandIndex++)
        {
            var command = step.Commands[CurrentCommandIndex];
            switch (command.Type)
            {
                case CommandType.Condition:
                    var condition = TutorialParams.Enum<ConditionType>(command.Name);
                    yield return StartRoutine(tools.ConditionFactory.Create(condition, command.Params));
                    break;
                case CommandType.Action:
                    var action = tools.ActionFactory.Create(TutorialParams.Enum<ActionType>(command.Name), command.Params);
                    if (action.IsRoutine)
                    {
                        yield return StartRoutine(action.Start());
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
}
