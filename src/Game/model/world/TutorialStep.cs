/*
 * Gives a tutorial step its id, two command lists and two triggers. The JSON must state them all,
 * so the Empty default of SkipTrigger serves only steps built in code.
 */
using System.Text.Json.Serialization;

namespace Ruda.Tutorial;

public sealed class TutorialStep
{
    [JsonRequired] public string Id = "";
    [JsonRequired] public List<TutorialCommand> InitialCommands = [];
    [JsonRequired] public StepTrigger Trigger = new();
    [JsonRequired] public StepTrigger SkipTrigger = new() { Name = TriggerType.Empty };
    [JsonRequired] public List<TutorialCommand> Commands = [];
}
