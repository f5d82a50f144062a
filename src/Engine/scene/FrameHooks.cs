using System.Reflection;

namespace Lanternfall.Engine;

/// <summary>Who is due for a start or a per-frame hook. A component is only listed for the hooks that its type overrides.</summary>
internal sealed class FrameHooks
{
    private static readonly FrameHook[] Kinds = [FrameHook.Update, FrameHook.Animate, FrameHook.LateUpdate];
    private static readonly Dictionary<Type, FrameHook> OverriddenByType = [];

    private readonly Queue<Component> starting = new();
    private readonly Dictionary<FrameHook, List<Component>> lists = Kinds.ToDictionary(kind => kind, _ => new List<Component>());

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
        {
            starting.Enqueue(component);
        }

        var missing = Overridden(component.GetType()) & ~component.ListedIn;
        component.ListedIn |= missing;
        foreach (var kind in Kinds)
        {
            if ((missing & kind) != 0)
            {
                lists[kind].Add(component);
            }
        }
    }

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    public void Run(FrameHook hook)
    {
        var list = lists[hook];
        var kept = 0;

        // Hooks may enable more components, so the list grows while it is walked.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedIn &= ~hook;
                continue;
            }

            list[kept++] = component;

            // What was made in this frame is posed before it is first drawn, though it has not started.
            if (component.IsRunning || hook == FrameHook.Animate)
            {
                component.Run(hook);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static FrameHook Overridden(Type type)
    {
        if (!OverriddenByType.TryGetValue(type, out var hooks))
        {
            foreach (var kind in Kinds)
            {
                var method = type.GetMethod(kind.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                hooks |= method?.DeclaringType == typeof(Component) ? FrameHook.None : kind;
            }

            OverriddenByType[type] = hooks;
        }

        return hooks;
    }
}
