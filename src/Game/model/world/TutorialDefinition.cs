using System.Text.Json.Serialization;

namespace Ruda.Tutorial;

public sealed class TutorialDefinition
{
    [JsonRequired] public List<TutorialStep> Steps = [];
}

public sealed class TutorialStep
{
    [JsonRequired] public string Id = "";
    [JsonRequired] public List<TutorialCommand> InitialCommands = [];
    [JsonRequired] public StepTrigger Trigger = new();
    [JsonRequired] public StepTrigger SkipTrigger = new() { Name = TriggerType.Empty };
    [JsonRequired] public List<TutorialCommand> Commands = [];
}

public enum CommandType
{
    Action,
    Condition,
}

public sealed class TutorialCommand
{
    [JsonRequired] public CommandType Type;
    [JsonRequired] public string Name = "";
    [JsonRequired] public string[] Params = [];
}

public enum TriggerType
{
    BattleStart,
    PreviousStepFinished,
    ExistsUnitToLevelUp,
    FightStarted,
    FightFailed,
    Empty,
    UnitLevelUp,
    ExistsUnitWithLevel,
    SpellEquipped,
}

public sealed class StepTrigger
{
    [JsonRequired] public TriggerType Name;
    [JsonRequired] public string[] Params = [];
}

public static class TutorialConst
{
    /// <summary>The step id that the profile holds once the last step is done.</summary>
    public const string Finished = "Finished";
}
