namespace Lanternfall.Engine;

/// <summary>
/// Tracks and events over a time in seconds. A track names its object by a path below the animator ("" is the animator's own) and
/// is skipped where that is missing. Moves and turns add to the placement that the layout gave and scales multiply it, so one clip
/// serves many figures.
/// </summary>
public sealed class Clip(float length, bool loop = false)
{
    private readonly List<Track> tracks = [];
    private readonly List<(float Time, string Text)> events = [];

    public float Length => length;

    public bool Loop => loop;

    internal IReadOnlyList<Track> Tracks => tracks;

    internal List<(float Time, string Text)> Events => events;

    public Clip Drive(string path, Channel channel, params Keyframe[] keys)
    {
        tracks.Add(new Track(path, channel, new Curve(keys)));
        return this;
    }

    public Clip MoveX(string path, params Keyframe[] keys) => Drive(path, Channel.X, keys);

    public Clip MoveY(string path, params Keyframe[] keys) => Drive(path, Channel.Y, keys);

    public Clip Rotate(string path, params Keyframe[] keys) => Drive(path, Channel.Rotation, keys);

    public Clip ScaleX(string path, params Keyframe[] keys) => Drive(path, Channel.ScaleX, keys);

    public Clip ScaleY(string path, params Keyframe[] keys) => Drive(path, Channel.ScaleY, keys);

    public Clip Scale(string path, params Keyframe[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public Clip Fade(string path, params Keyframe[] keys) => Drive(path, Channel.Alpha, keys);

    /// <summary>Drives red, green and blue; the alpha is <see cref="Fade"/>'s.</summary>
    public Clip Tint(string path, params (float Time, Color Color)[] keys) =>
        Drive(path, Channel.Red, [.. keys.Select(key => new Keyframe(key.Time, key.Color.R))])
            .Drive(path, Channel.Green, [.. keys.Select(key => new Keyframe(key.Time, key.Color.G))])
            .Drive(path, Channel.Blue, [.. keys.Select(key => new Keyframe(key.Time, key.Color.B))]);

    public Clip Active(string path, params (float Time, bool Active)[] switches) =>
        Drive(path, Channel.Active, [.. switches.Select(key => new Keyframe(key.Time, key.Active ? 1f : 0f, Ease.Step))]);

    /// <summary>Hands <paramref name="text"/> to the animator's listeners when the clip reaches <paramref name="time"/>.</summary>
    public Clip Event(float time, string text)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, text));
        return this;
    }

    internal sealed record Track(string Path, Channel Channel, Curve Curve);
}
