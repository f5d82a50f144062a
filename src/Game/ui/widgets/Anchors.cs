namespace Vt.Ui;

/// <summary>
/// Places its object against the screen when it starts: by a fraction of the screen, or in world units from the lower left.
/// </summary>
public sealed class CustomAnchor : MonoGod
{
    public Vector2 anchoredPosition { get; init; }

    public bool relativeX { get; init; }

    public bool relativeY { get; init; }

    public void DoAnchor()
    {
        var relative = Camera.Main.ViewportToWorld(anchoredPosition);
        var absolute = Camera.Main.WorldRect.Min + anchoredPosition;
        Transform.Position = new Vector2(relativeX ? relative.X : absolute.X, relativeY ? relative.Y : absolute.Y);
    }

    protected override void StartMe() => DoAnchor();
}

/// <summary>Follows a rectangle in world space while that rectangle's canvas is shown.</summary>
public sealed class UiScreenEdgeAnchor : MonoGod
{
    public Canvas? canvas { get; set; }

    public Transform? synWithTr { get; set; }

    public bool syncPosX { get; init; }

    public bool syncPosY { get; init; }

    public float offsetX { get; init; } = 0.05f;

    public float offsetY { get; init; }

    protected override void Update()
    {
        if (synWithTr is not null && canvas is { Enabled: true })
        {
            var (own, target) = (Transform.Position, synWithTr.Position);
            Transform.Position = new Vector2(syncPosX ? target.X + offsetX : own.X, syncPosY ? target.Y + offsetY : own.Y);
        }
    }
}
