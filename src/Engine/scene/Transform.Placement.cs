namespace Lanternfall.Engine;

public sealed partial class Transform
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 anchoredPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta;

    private Matrix3x2 localToWorld;
    private bool matrixStale = true;

    /// <summary>The pivot's offset from its anchor point in the parent's rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value, resized: false);
    }

    public Vector2 LocalPosition
    {
        get => AnchorPoint + anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value, resized: false);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate(resized: false);
        }
    }

    /// <summary>The third coordinate. It is kept for whoever wants it, and moves nothing.</summary>
    public float LocalDepth { get; set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value, resized: true);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value, resized: true);
    }

    /// <summary>Where the object's origin lies in its own rectangle: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value, resized: true);
    }

    /// <summary>The size beyond the span of the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value, resized: true);
    }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner's offset from <see cref="AnchorMin"/>. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from <see cref="AnchorMax"/>. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own coordinates.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    /// <summary>The world position. Below a parent scaled to nothing every point is the same, so setting it there changes nothing.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toParent))
            {
                LocalPosition = Vector2.Transform(value, toParent);
            }
        }
    }

    /// <summary>The product of the scales from the top down.</summary>
    public Vector2 WorldScale => localScale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => localRotation + (Parent?.WorldRotation ?? 0f);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (matrixStale)
            {
                var local = Matrix3x2.CreateScale(localScale);
                if (localRotation != 0f)
                {
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(localRotation));
                }

                local.Translation = LocalPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                matrixStale = false;
            }

            return localToWorld;
        }
    }

    private Vector2 AnchorSpan => Parent is null || anchorMin == anchorMax ? Vector2.Zero : (anchorMax - anchorMin) * Parent.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            var share = anchorMin + ((anchorMax - anchorMin) * pivot) - (Parent?.pivot ?? Half);
            return Parent is null || share == Vector2.Zero ? Vector2.Zero : share * Parent.Size;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>NaN, which no rectangle contains, when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(worldPoint, inverse);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + ((max - min) * pivot);
    }

    private void Change(ref Vector2 field, Vector2 value, bool resized)
    {
        if (field != value)
        {
            field = value;
            Invalidate(resized);
        }
    }

    private void Invalidate(bool resized)
    {
        if (resized)
        {
            MarkLayoutDirty();
        }

        MarkMatrixStale();
    }

    private void MarkMatrixStale()
    {
        // A matrix is only ever refreshed after its parent's, so below a stale one all are stale already.
        if (!matrixStale)
        {
            matrixStale = true;
            foreach (var child in children)
            {
                child.MarkMatrixStale();
            }
        }
    }

    private WorldPlacement CaptureWorldPlacement() => new(Position, WorldScale, WorldRotation, Size);

    private void RestoreWorldPlacement(WorldPlacement placement)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0f && parentScale.Y != 0f)
        {
            LocalScale = placement.Scale / parentScale;
        }

        LocalRotation = placement.Rotation - (Parent?.WorldRotation ?? 0f);
        Size = placement.Size;
        Position = placement.Position;
    }

    private readonly record struct WorldPlacement(Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size);
}
