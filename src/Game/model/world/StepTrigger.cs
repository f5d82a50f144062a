/*
 * Pairs a trigger type with its string parameters, both required in the JSON.
 */
using System.Text.Json.Serialization;

namespace Ruda.Tutorial;

public sealed class StepTrigger
{
    [JsonRequired] public TriggerType Name;
    [JsonRequired] public string[] Params = [];
}
