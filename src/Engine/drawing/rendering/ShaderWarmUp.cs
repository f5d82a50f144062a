using System.Diagnostics;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>
/// Draws one of each kind of thing that the painter asks of the GPU, a few kinds a frame while the boot screen stands: first on
/// the window, then on a texture such as a cached layer paints into, since a driver keeps its programs apart for the two. A
/// driver that draws on the processor compiles a program the first time that it meets a kind, for up to a tenth of a second,
/// and in a fight that would be a stutter: the first lightning strike, the first shower of faded sparks.
/// </summary>
internal sealed class ShaderWarmUp : IDisposable
{
    // Milliseconds a frame; a single program may take longer.
    private const double Budget = 25;

    private const float Side = 64;

    private static readonly Rect Area = new(0, 0, 4 * Side, 2 * Side);

    private readonly GRContext? gpu;
    private readonly SampleDrawing solid = new(opaque: true), soft = new(opaque: false);
    private readonly Sprite mask;
    private readonly List<Action<Painter>> steps;
    private SKSurface? texture, picture;
    private int next;

    /// <summary>Without <paramref name="gpu"/> it draws on the processor, which has nothing to compile, as a test would.</summary>
    public ShaderWarmUp(GRContext? gpu)
    {
        this.gpu = gpu;
        mask = new Sprite("warm-up mask", soft);
        steps = Steps();
    }

    /// <summary>How many draws it makes on each of the two targets.</summary>
    public int Count => steps.Count;

    public bool IsDone => next >= 2 * steps.Count;

    /// <summary>Draws the next kinds on <paramref name="window"/>, or once it has had them all, on a texture of its own.</summary>
    public void Run(Painter painter, SKSurface window)
    {
        var start = Stopwatch.GetTimestamp();
        while (!IsDone && Stopwatch.GetElapsedTime(start).TotalMilliseconds < Budget)
        {
            Draw(painter, next < steps.Count ? window : texture ??= Texture(Area), next % steps.Count);

            // Run now, and waited for, or the time would not be known and a clear of the whole frame might drop the draws.
            gpu?.Flush(submit: true, synchronous: true);
            next++;
        }

        if (IsDone)
        {
            Dispose();
        }
    }

    /// <summary>Draws kind <paramref name="step"/> of the <see cref="Count"/> in the corner of <paramref name="target"/>.</summary>
    public void Draw(Painter painter, SKSurface target, int step) => painter.Aside(target.Canvas, Area, steps[step]);

    public void Dispose()
    {
        solid.ReleaseBakes();
        soft.ReleaseBakes();
        texture?.Dispose();
        picture?.Dispose();
        (texture, picture) = (null, null);
    }

    private SKSurface Texture(Rect area)
    {
        var info = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return (gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, true, info))
            ?? throw new InvalidOperationException("The GPU has no room for a texture.");
    }

    private List<Action<Painter>> Steps()
    {
        var steps = new List<Action<Painter>>();
        var tints = new (Color Tint, float Whiten)[] { (Color.White, 0), (new Color(1f, 0.6f, 0.3f), 0), (new Color(1f, 0.6f, 0.3f), 0.4f) };
        foreach (var drawing in new[] { solid, soft })
        {
            foreach (var (tint, whiten) in tints)
            {
                foreach (var alpha in new[] { 1f, 0.5f })
                {
                    foreach (var additive in new[] { false, true })
                    {
                        void Look(Painter painter) =>
                            (painter.Tint, painter.Whiten, painter.Additive) = (tint.WithAlpha(alpha), whiten, additive);

                        // Exactly on the pixels, and stretched.
                        foreach (var (scale, snaps) in new[] { (1f, true), (1.3f, false) })
                        {
                            steps.Add(painter =>
                            {
                                Look(painter);
                                (painter.Snaps, painter.Matrix) = (snaps, Upright(scale * Painter.ViewScale));
                                painter.Draw(drawing, new Rect(0, 0, Side, Side), null);
                            });
                        }

                        // A box wider than its picture, as most of the screens' boxes are.
                        foreach (var snaps in new[] { true, false })
                        {
                            steps.Add(painter =>
                            {
                                Look(painter);
                                (painter.Snaps, painter.Matrix) = (snaps, Upright(1));
                                painter.DrawWidened(drawing, new Rect(0, 0, 3 * Side, Side), new ScaleTracker());
                            });
                        }
                    }
                }
            }
        }

        foreach (var additive in new[] { false, true })
        {
            foreach (var degrees in new[] { 0f, 20f })
            {
                steps.Add(painter =>
                {
                    (painter.Additive, painter.Matrix) = (additive, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Upright(1));
                    painter.Fill(new Rect(0, 0, Side, Side), new Color(0.2f, 0.4f, 0.8f, 0.8f));
                });
            }
        }

        // A turned clip, as a shine crosses a button, and two of them, as a round gauge fills.
        foreach (var clips in new[] { 1, 2 })
        {
            steps.Add(painter =>
            {
                painter.Matrix = Upright(1);
                for (var i = 0; i < clips; i++)
                {
                    painter.Clip(new Rect(0, 0, Side, Side), 25 + (40 * i), new Vector2(Side / 2));
                }

                painter.Draw(soft, new Rect(0, 0, Side, Side), null);
                painter.Fill(new Rect(0, 0, Side, Side), Color.White);
            });
        }

        // Round masks, inside and out.
        foreach (var operation in new[] { SKClipOperation.Intersect, SKClipOperation.Difference })
        {
            steps.Add(painter =>
            {
                using var oval = new SKRoundRect();
                oval.SetOval(new SKRect(4, 4, Side - 4, Side - 4));
                painter.Canvas.ClipRoundRect(oval, operation, antialias: true);
                painter.Matrix = Upright(1);
                painter.Draw(soft, new Rect(0, 0, Side, Side), null);
                painter.Fill(new Rect(0, 0, Side, Side), Color.White);
            });
        }

        // A mask cut out by a picture, and a cached layer's picture put down.
        steps.Add(painter =>
        {
            painter.Matrix = Upright(1);
            painter.Clip(mask.Area);
            painter.OpenLayer();
            painter.Draw(solid, mask.Area, null);
            painter.CloseLayer(mask, 0.5f, new ScaleTracker());
        });
        steps.Add(painter =>
        {
            if (picture is null)
            {
                picture = Texture(new Rect(0, 0, Side, Side));
                picture.Canvas.Clear(new SKColor(90, 140, 200, 200));
            }

            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawSurface(picture, 0, 0);
        });
        return steps;
    }

    /// <summary>From canvas pixels, y up, to a target's pixels at <paramref name="scale"/>, inside <see cref="Area"/>.</summary>
    private static Matrix3x2 Upright(float scale) => Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(Side / 4, Area.Height - (Side / 4));

    /// <summary>A square, solid or a fading disc.</summary>
    private sealed class SampleDrawing(bool opaque) : Drawing
    {
        // Of no power of two, as few pictures are: mipmaps of those take a path of their own.
        public override Vector2 Size => new(Side - 3, Side - 9);

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(220, 180, 90) };
            if (opaque)
            {
                canvas.DrawRect(0, 0, Size.X, Size.Y, paint);
            }
            else
            {
                paint.Color = paint.Color.WithAlpha(160);
                canvas.DrawOval(Size.X / 2, Size.Y / 2, Size.X / 2.2f, Size.Y / 2.2f, paint);
            }
        }
    }
}
