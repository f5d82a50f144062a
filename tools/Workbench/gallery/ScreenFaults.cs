using System.Text.RegularExpressions;

namespace Lanternfall.Workbench;

/// <summary>
/// What a player should never see on a screen: a text key or a placeholder that no text filled, a label that runs out of
/// its box even after wrapping and shrinking, and a picture that is not there.
/// </summary>
public static partial class ScreenFaults
{
    /// <summary>One line for each fault of what stands on the stage now; <paramref name="missingBefore"/> are the
    /// absent pictures that were asked for earlier in the process.</summary>
    public static List<string> Of(GameDriver game, IReadOnlyCollection<string> missingBefore)
    {
        var faults = new List<string>();
        foreach (var text in game.Stage.Roots.SelectMany(root => root.GetComponentsInChildren<Text>()).Where(Seen))
        {
            var where = text.Transform.Path;
            if (RawKey().Match(text.Value) is { Success: true } key)
            {
                faults.Add($"{where} shows the raw {key.Value}: \"{text.Value}\"");
            }
            else if (text.Overflows)
            {
                faults.Add($"{where} does not fit its box: \"{text.Value}\"");
            }
        }

        faults.AddRange(Art.Missing.Except(missingBefore).Select(name => $"There is no picture named {name}."));
        return faults;
    }

    private static bool Seen(Text text) =>
        text.IsActiveAndEnabled && text.Alpha > 0.01f && text.Value.Trim().Length > 0 && text.Transform.Size.X > 0
        && !Ancestors(text.SceneObject).Any(up => up.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f });

    private static IEnumerable<SceneObject> Ancestors(SceneObject start)
    {
        for (var up = start.Transform.Parent; up is not null; up = up.Parent)
        {
            yield return up.SceneObject;
        }
    }

    [GeneratedRegex(@"\bSTR_[A-Z0-9_]+|\{[A-Z][A-Z0-9_]*\}")]
    private static partial Regex RawKey();
}
