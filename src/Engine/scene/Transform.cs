namespace Lanternfall.Engine;

/// <summary>
/// An object's place in the tree and in space. Every transform is also a rectangle anchored in its parent's; outside a canvas the
/// rectangles simply have no size, and the anchored position is the local position.
/// </summary>
public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    /// <summary>A field, so that layout can change it in place.</summary>
    internal Ui.LayoutMemory Layout;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The live list: copy it before moving or adding children while walking.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Setting it takes the object out of its parent's list and inserts it at the (clamped) index.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.MarkLayoutDirty();
            }
        }
    }

    /// <summary>The names from the top down, joined by "/".</summary>
    public string Path => Parent is null ? SceneObject.Name : $"{Parent.Path}/{SceneObject.Name}";

    /// <summary>Something at or below this transform changed size, order or activity since layout last cleared the mark.</summary>
    internal bool LayoutDirty { get; set; } = true;

    public Transform GetChild(int index) => children[index];

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path of names; inactive ones count. The empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path) => Find(path, activeOnly: false);

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or top-level for null; that may activate or deactivate it.
    /// Without <paramref name="keepWorldPlacement"/> the local values stay as they are.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.SceneObject.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");
        }

        var before = keepWorldPlacement ? CaptureWorldPlacement() : default;
        var wasOnStage = SceneObject.IsOnStage;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && wasOnStage)
        {
            Stage.Current.AddRoot(SceneObject);
        }

        Invalidate(resized: true);
        if (keepWorldPlacement)
        {
            RestoreWorldPlacement(before);
        }

        SceneObject.RefreshActivity();
    }

    /// <summary>Asks for this part of the tree to be laid out again before it is next drawn.</summary>
    public void MarkLayoutDirty()
    {
        for (var transform = this; transform is not null; transform = transform.Parent)
        {
            transform.LayoutDirty = true;
        }
    }

    public override string ToString() => Path;

    internal Transform? Find(ReadOnlySpan<char> path, bool activeOnly)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        foreach (var child in children)
        {
            if (child.Match(path, activeOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Follows a path whose first name is this object's own.</summary>
    internal Transform? Match(ReadOnlySpan<char> path, bool activeOnly)
    {
        var slash = path.IndexOf('/');
        if (!(slash < 0 ? path : path[..slash]).SequenceEqual(SceneObject.Name) || (activeOnly && !SceneObject.ActiveSelf))
        {
            return null;
        }

        return slash < 0 ? this : Find(path[(slash + 1)..], activeOnly);
    }

    internal void Unlink()
    {
        if (SceneObject.IsStageRoot)
        {
            Stage.Current.RemoveRoot(SceneObject);
        }

        Parent?.children.Remove(this);
        Parent?.MarkLayoutDirty();
        Parent = null;
    }
}
