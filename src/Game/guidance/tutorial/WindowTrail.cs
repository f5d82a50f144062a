using Ruda.Ui;
using Vt;
using Vt.Ui;

namespace Ruda.Tutorial;

/// <summary>
/// The windows that a running step has led the player into, each with the command that leads into it. A player may shut one at
/// any moment, with the pointer or Escape; the step then goes back to that command, rather than point or click into a window
/// that is no longer there.
/// </summary>
public sealed class WindowTrail
{
    private readonly Dictionary<WindowView, int> leads = [];

    /// <summary>The windows open now, to tell afterwards which a command opened.</summary>
    public static HashSet<WindowView> OpenNow() => [.. Stage.Current.FindAll<WindowView>().Where(view => view.IsOpen)];

    /// <summary>What was opened since <paramref name="before"/> is led into from <paramref name="lead"/>; an older lead stands.</summary>
    public void Opened(HashSet<WindowView> before, int lead)
    {
        foreach (var view in OpenNow().Where(view => !before.Contains(view)))
        {
            Enter(view, lead);
        }
    }

    /// <summary>Whether the running step led into <paramref name="view"/>.</summary>
    public bool Led(WindowView view) => leads.ContainsKey(view);

    /// <summary>A window that was open already, as a step that finds the tab open skips pointing at it.</summary>
    public void Enter(WindowView view, int lead) => leads.TryAdd(view, lead);

    /// <summary>
    /// Windows shut by the lesson itself, or by the click it waited for, are left, with all that was led into after them: the step
    /// is done with them, and with what the game brought up on the way, such as the word that gems are short.
    /// </summary>
    public void ForgetShut()
    {
        if (Shut() is [var (_, lead), ..])
        {
            Rewind(lead);
        }
    }

    /// <summary>The windows shut meanwhile, the earliest led into first.</summary>
    public List<(WindowView View, int Lead)> Shut() =>
        [.. leads.Where(entry => !entry.Key.IsOpen).OrderBy(entry => entry.Value).Select(entry => (entry.Key, entry.Value))];

    /// <summary>
    /// What the step points, clicks or circles in from <paramref name="index"/> on, up to and with its next wait: a window shut
    /// with none of these in it is one the step is done with, as the heroes tab once the lesson has had its level-up.
    /// </summary>
    public static List<SceneObject> Targets(Tools tools, List<TutorialCommand> commands, int index)
    {
        var targets = new List<SceneObject>();
        if (tools.arrow.SceneObject.ActiveSelf && tools.arrow.linkedToSceneObject is { } pointed)
        {
            targets.Add(pointed);
        }

        for (var at = index; at < commands.Count; at++)
        {
            targets.AddRange(TargetsOf(tools, commands[at]));
            if (at > index && commands[at].Type == CommandType.Condition)
            {
                break;
            }
        }

        return targets;
    }

    // A window's way out, such as the cross that a lesson clicks to tidy up, needs no open window.
    private static IEnumerable<SceneObject> TargetsOf(Tools tools, TutorialCommand command)
    {
        string[] names = (command.Type, command.Name) switch
        {
            (CommandType.Action, nameof(ActionType.ShowArrowOnButton) or nameof(ActionType.ClickButton) or nameof(ActionType.ShowHighlight)) => [command.Params[0]],
            (CommandType.Condition, nameof(ConditionType.WaitForButtonClick) or nameof(ConditionType.OrWaitForButtonClick)) => command.Params,
            _ => [],
        };
        if (command is { Type: CommandType.Action, Name: nameof(ActionType.SetShopCategory) } && ShopWindowController.Instance is { } shop)
        {
            yield return shop.SceneObject;
        }

        foreach (var name in names)
        {
            if (tools.Find(name) is { } target && target.GetComponent<BackKey>() is null)
            {
                yield return target;
            }
        }
    }

    /// <summary>Goes back to <paramref name="lead"/>: what is led into from there on is led into again.</summary>
    public void Rewind(int lead)
    {
        foreach (var view in leads.Where(entry => entry.Value >= lead).Select(entry => entry.Key).ToList())
        {
            leads.Remove(view);
        }
    }

    public void Clear() => leads.Clear();
}
