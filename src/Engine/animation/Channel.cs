/*
 * Ties one float of a scene object to three delegates and a mode. Bind looks for the object under
 * a transform and may give null; Read and Write take that same target back and cast it, so a
 * target belongs only to the channel that bound it. Pose goes in that order: it binds, reads the
 * rest value, and later passes a curve's value through Combine and writes the result. Channels
 * define no equality of their own, so graphs tell them apart by reference.
 */
namespace Lanternfall.Engine;

/// <summary>One number of an object that a clip can drive.</summary>
public sealed class Channel
{
    private Channel(Func<Transform, object?> bind, Func<object, float> read, Action<object, float> write, Mode mode)
    {
        Bind = bind;
        Read = read;
        Write = write;
        Combination = mode;
    }

    /// <summary>How a track's value meets the value that the object had when it was bound.</summary>
    internal enum Mode
    {
        /// <summary>
        /// Combine drops the rest value, though a blend between states still passes through the
        /// numbers between.
        /// </summary>
        Replace,
        /// <summary>
        /// A rest of 10 and a key of 5 give 15, so a key of 0 leaves the object as it was.
        /// </summary>
        Offset,
        /// <summary>
        /// A rest of 2 and a key of 1.5 give 3, so the neutral key is 1, not 0.
        /// </summary>
        Factor,

        /// <summary>Replaces, and is never blended.</summary>
        Switch,
    }

    public static Channel X { get; } = OfTransform(t => t.AnchoredPosition.X, (t, v) => t.AnchoredPosition = t.AnchoredPosition with { X = v }, Mode.Offset);

    public static Channel Y { get; } = OfTransform(t => t.AnchoredPosition.Y, (t, v) => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, Mode.Offset);

    public static Channel Rotation { get; } = OfTransform(t => t.LocalRotation, (t, v) => t.LocalRotation = v, Mode.Offset);

    public static Channel ScaleX { get; } = OfTransform(t => t.LocalScale.X, (t, v) => t.LocalScale = t.LocalScale with { X = v }, Mode.Factor);

    public static Channel ScaleY { get; } = OfTransform(t => t.LocalScale.Y, (t, v) => t.LocalScale = t.LocalScale with { Y = v }, Mode.Factor);

    /// <summary>
    /// A bool travels as 1 or 0, and the cut at 0.5 turns it back. Blended, it would flip at some
    /// point within the blend, hence the mode Switch.
    /// </summary>
    public static Channel Active { get; } = OfTransform(t => t.SceneObject.ActiveSelf ? 1f : 0f, (t, v) => t.SceneObject.SetActive(v >= 0.5f), Mode.Switch);

    /// <summary>Of the object's canvas group, or else of its graphic.</summary>
    public static Channel Alpha { get; } = new(
        transform => (object?)transform.SceneObject.GetComponent<CanvasGroup>() ?? transform.SceneObject.GetComponent<Graphic>(),
        target => target is CanvasGroup group ? group.Alpha : ((Graphic)target).Alpha,
        (target, value) => _ = target is CanvasGroup group ? group.Alpha = value : ((Graphic)target).Alpha = value,
        Mode.Replace);

    /// <summary>
    /// Copies the other parts from the present colour, so red, green and blue can be written one
    /// after another without undoing each other.
    /// </summary>
    public static Channel Red { get; } = Of<Graphic>(g => g.Color.R, (g, v) => g.Color = g.Color with { R = v });

    public static Channel Green { get; } = Of<Graphic>(g => g.Color.G, (g, v) => g.Color = g.Color with { G = v });

    public static Channel Blue { get; } = Of<Graphic>(g => g.Color.B, (g, v) => g.Color = g.Color with { B = v });

    public static Channel Brightness { get; } = Of<Graphic>(g => g.Brightness, (g, v) => g.Brightness = v);

    internal Func<Transform, object?> Bind { get; }

    internal Func<object, float> Read { get; }

    internal Action<object, float> Write { get; }

    internal Mode Combination { get; }

    /// <summary>A float of a component. Keep the channel in a static, so that all clips that drive the field share it.</summary>
    public static Channel Of<T>(Func<T, float> read, Action<T, float> write)
        where T : class =>
        new(transform => transform.SceneObject.GetComponent<T>(), target => read((T)target), (target, value) => write((T)target, value), Mode.Replace);

    internal float Combine(float rest, float value) => Combination switch
    {
        Mode.Offset => rest + value,
        Mode.Factor => rest * value,
        _ => value,
    };

    private static Channel OfTransform(Func<Transform, float> read, Action<Transform, float> write, Mode mode) =>
        new(transform => transform, target => read((Transform)target), (target, value) => write((Transform)target, value), mode);
}
