/*
 * Holds one tutorial command: a type, a name and string parameters, all required in the JSON.
 */
using System.Text.Json.Serialization;

namespace Ruda.Tutorial;

public sealed class TutorialCommand
{
    [JsonRequired] public CommandType Type;
    [JsonRequired] public string Name = "";
    [JsonRequired] public string[] Params = [];
}
