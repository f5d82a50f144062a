using System.Text.RegularExpressions;

namespace Lanternfall.Workbench;

/// <summary>
/// What a player should never see on a screen: a text key or a placeholder that no text filled, a label that runs out of
/// its box even after wrapping and shrinking, and a picture that is not there or was never given.
/// </summary>
public static partial class ScreenFaults
{
    // What the kit's icons show until code gives them a picture.
    private const string BlankPicture = "Blank";

    /// <summary>One line for each fault of what stands on the stage now; <paramref name="missingBefore"/> are the
    /// absent pictures that were asked for earlier in the process.</summary>
    public static List<string> Of(GameDriver game, IReadOnlyCollection<string> missingBefore)
    {
        var faults = new List<string>();
        var view = game.Stage.Camera.WorldRect;
        foreach (var text in game.Stage.Roots.SelectMany(root => root.GetComponentsInChildren<Text>()).Where(text => Seen(text, view)))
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

        foreach (var image in game.Stage.Roots.SelectMany(root => root.GetComponentsInChildren<Image>()).Where(image => Seen(image, view)))
        {
            // One without a sprite is a plain fill, which some covers are on purpose.
            if (image.Sprite is { Name: BlankPicture })
            {
                faults.Add($"{image.Transform.Path} shows no picture.");
            }
        }

        faults.AddRange(Art.Missing.Except(missingBefore).Select(name => $"There is no picture named {name}."));
        return faults;
    }

    private static bool Seen(Text text, Rect view) => Seen((Graphic)text, view) && text.Value.Trim().Length > 0;

    // On the screen, in a canvas that draws, not faded out, and not wholly outside the mask of a list it scrolls in.
    private static bool Seen(Graphic graphic, Rect view)
    {
        var area = graphic.Transform.WorldRect;
        return graphic.IsActiveAndEnabled && graphic.Alpha > 0.01f && area is { Width: > 0, Height: > 0 }
            && area.Overlaps(view)
            && !SelfAndAncestors(graphic.SceneObject).Any(up => up.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f }
                || up.GetComponent<Canvas>() is { Enabled: false }
                || (up.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !area.Overlaps(up.Transform.WorldRect)));
    }

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject start)
    {
        for (var up = start.Transform; up is not null; up = up.Parent)
        {
            yield return up.SceneObject;
        }
    }

    [GeneratedRegex(@"\bSTR_[A-Z0-9_]+|\{[A-Z][A-Z0-9_]*\}")]
    private static partial Regex RawKey();
}
