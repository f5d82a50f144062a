namespace Lanternfall.Engine;

// Scene-wide look-ups. They see active objects only, and walk the whole tree: not for every frame.
public sealed partial class Stage
{
    public T? Find<T>()
        where T : class
    {
        foreach (var root in roots)
        {
            if (root.ActiveSelf && root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            if (root.ActiveSelf)
            {
                root.CollectComponents(found);
            }
        }

        return found;
    }

    /// <summary>By name, by a path that may start at any depth, or by a path from the top when it begins with "/".</summary>
    public SceneObject? Find(string path)
    {
        var starts = path.StartsWith('/') ? roots : ActiveObjects();
        var names = path.TrimStart('/');
        return starts.Select(start => start.Transform.Match(names, activeOnly: true)).FirstOrDefault(found => found is not null)?.SceneObject;
    }

    public SceneObject? FindByTag(string tag) => ActiveObjects().Find(candidate => candidate.Tag == tag);

    /// <summary>Every active object, depth first.</summary>
    public List<SceneObject> ActiveObjects()
    {
        var found = new List<SceneObject>();
        roots.ForEach(Collect);
        return found;

        void Collect(SceneObject sceneObject)
        {
            if (sceneObject.ActiveSelf)
            {
                found.Add(sceneObject);
                for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
                {
                    Collect(sceneObject.Transform.GetChild(i).SceneObject);
                }
            }
        }
    }
}
