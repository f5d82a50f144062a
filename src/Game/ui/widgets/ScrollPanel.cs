namespace Vt.Ui;

/// <summary>Scrolls content that is laid out in world space, by drag and glide. On a canvas use a <see cref="ScrollView"/>.</summary>
public sealed class ScrollPanel : MonoGod
{
    private const float RestingSpeedSquared = 0.0001f;

    private Vector2 touchDownPos;
    private Vector2 touchDownContainerPos;
    private Vector2 lastContainerPos;
    private Vector2 speed;
    private bool moving;

    public float topOffset { get; init; }

    public float bottomOffset { get; init; }

    /// <summary>What is left of the speed after each frame of gliding.</summary>
    public float slowDownCoef { get; init; } = 0.9f;

    public required BoxCollider2D viewFrame { get; init; }

    public required Transform container { get; init; }

    public required BoxCollider2D containerFrame { get; init; }

    /// <summary>Keeps the content in the view. Content that is too short rests on the bottom.</summary>
    public void TrimPosition()
    {
        var centered = Transform.Position.Y + viewFrame.Offset.Y - containerFrame.Offset.Y;
        var slack = (containerFrame.Size.Y - viewFrame.Size.Y) / 2f;
        var y = MathF.Min(centered + slack + bottomOffset, MathF.Max(centered - slack - topOffset, container.Position.Y));
        container.Position = container.Position with { Y = y };
    }

    protected override void Update()
    {
        var input = Input.Current;
        var pointer = Camera.Main.ScreenToWorld(input.PointerPosition);
        if (input.PointerPressed && viewFrame.Contains(pointer))
        {
            touchDownPos = pointer;
            touchDownContainerPos = lastContainerPos = container.Position;
            moving = true;
            speed = Vector2.Zero;
        }
        else if (input.PointerReleased)
        {
            moving = false;
        }

        if (moving)
        {
            var position = touchDownContainerPos + new Vector2(0f, pointer.Y - touchDownPos.Y);
            speed = Time.Delta > 0f ? (position - lastContainerPos) / Time.Delta : Vector2.Zero;
            container.Position = lastContainerPos = position;
        }
        else if (speed.LengthSquared() > RestingSpeedSquared)
        {
            container.Position += speed * Time.Delta;
            speed *= slowDownCoef;
        }

        TrimPosition();
    }
}
