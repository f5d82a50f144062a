/*
 * Holds the tutorial's steps as a list that the JSON must supply.
 */
using System.Text.Json.Serialization;

namespace Ruda.Tutorial;

public sealed class TutorialDefinition
{
    [JsonRequired] public List<TutorialStep> Steps = [];
}
