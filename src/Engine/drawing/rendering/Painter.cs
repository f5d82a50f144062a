using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Puts the draw list on a Skia canvas. Graphics draw through it in their own canvas pixels, y up.</summary>
internal sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private const float LeastOccluder = 32;
    private const float LeastCut = 100 * 100;

    // Window pixels. A turned bake is a second copy of the picture, and larger than it, so not for a whole backdrop.
    private const float LargestTurned = 1024;

    private readonly SKPaint brush = new();
    private readonly List<Mask> openMasks = [];
    private readonly List<(int Index, Rect Area)> occluders = [];
    private readonly List<LayerPicture> pictures = [];
    private SKCanvas? canvas;
    private SKCanvas? frameCanvas;
    private Pixels? framePixels;
    private int layers;
    private int openLayers;
    private int frame;
    private List<Bake>? bakesUsed;
    private SKColorFilter? filter;
    private Rect visible;
    private Rect view;

    /// <summary>Window pixels for each canvas pixel, as last drawn.</summary>
    public static float ViewScale { get; private set; } = 0.5f;

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("No frame is being drawn.");

    public Matrix3x2 WorldToDevice { get; private set; }

    /// <summary>From the coordinates in which the next things are given to window pixels.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>Whether upright images go on whole pixels: sharper and faster, but slow movement then shows steps.</summary>
    public bool Snaps { get; set; }

    /// <summary>How far colours are blended towards white.</summary>
    public float Whiten { get; set; }

    /// <summary>Multiplies the colours of what is drawn next.</summary>
    public Color Tint { get; set; }

    public bool Additive { get; set; }

    /// <param name="pixels">The target's own pixels, when they lie in memory.</param>
    public void DrawFrame(SKCanvas target, Camera camera, Pixels? pixels = null)
    {
        (canvas, frameCanvas, framePixels) = (target, target, pixels);
        var world = camera.WorldRect;
        view = camera.Viewport;
        var scale = view.Height / world.Height;
        ViewScale = view.Height / Camera.DesignSize.Y;
        WorldToDevice = Matrix3x2.CreateTranslation(-world.Center) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(view.Center);

        var items = DrawList.CollectItems();
        FindOccluders(items);

        // The last frame's pixels stay where nothing is drawn, but a solid picture over the whole window, as a backdrop is,
        // leaves nothing of them: then clearing first would only write every pixel twice.
        if (BakeCache.Gpu is not null || !CoversAll(new Rect(0, 0, target.DeviceClipBounds.Width, target.DeviceClipBounds.Height)))
        {
            target.Clear(SKColors.Black);
        }

        var saved = target.Save();
        target.ClipRect(view.ToSkia());
        try
        {
            frame++;
            var oneByOne = 0;
            for (var i = 0; i < items.Length; i++)
            {
                if (items[i].Layer is { } layer && i >= oneByOne)
                {
                    var end = i + 1;
                    while (end < items.Length && items[end].Layer == layer)
                    {
                        end++;
                    }

                    if (DrawLayer(layer, items, i, end))
                    {
                        i = end - 1;
                        continue;
                    }

                    oneByOne = end;
                }

                DrawOne(items, i, hidden: true);
            }

            CloseMasks(0);
            ReleaseUnwanted();
        }
        finally
        {
            occluders.Clear();
            openMasks.Clear();
            (layers, openLayers) = (0, 0);
            (frameCanvas, framePixels) = (null, null);
            target.RestoreToCount(saved);
        }
    }

    /// <summary>Runs <paramref name="draw"/> on <paramref name="target"/> outside any frame, with the painter as at the start of an item.</summary>
    public void Aside(SKCanvas target, Rect area, Action<Painter> draw)
    {
        var saved = target.Save();
        (canvas, view, visible, WorldToDevice) = (target, area, area, Matrix3x2.Identity);
        (Matrix, Tint, Whiten, Additive, Snaps) = (Matrix3x2.Identity, Color.White, 0, false, false);
        try
        {
            target.ResetMatrix();
            target.ClipRect(area.ToSkia());
            draw(this);
        }
        finally
        {
            target.RestoreToCount(saved);
            canvas = null;
        }
    }

    /// <summary>Draws an item of the list, leaving out what the solid items after it cover when <paramref name="hidden"/> is asked for.</summary>
    private void DrawOne(ReadOnlySpan<DrawItem> items, int index, bool hidden)
    {
        ref readonly var item = ref items[index];
        if (item.Alpha * item.Graphic.Color.A <= 0.002f || !item.Graphic.MayShow(item))
        {
            return;
        }

        var bounds = hidden ? item.Graphic.PaintedWorldBounds(item)?.Intersect(item.Clip).Transformed(WorldToDevice) : null;
        Rect? keep = bounds is { } painted ? Uncovered(index, painted) : null;
        if (keep is { Width: <= 0 } or { Height: <= 0 })
        {
            return;
        }

        CloseMasks(OpenMasks(item.Mask));
        visible = item.Clip.Transformed(WorldToDevice);
        if (keep is { } part && part != bounds)
        {
            visible = visible.Intersect(part);
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(part.ToSkia());
            item.Graphic.Draw(this, item);
            Canvas.Restore();
        }
        else
        {
            item.Graphic.Draw(this, item);
        }
    }

    /// <summary>
    /// Draws the items from <paramref name="start"/> to <paramref name="end"/>, all those of a layer, from its picture. False when
    /// they are to be drawn one by one instead: while they change, and while the layer's graphics lie apart in the list.
    /// </summary>
    private bool DrawLayer(CachedLayer layer, ReadOnlySpan<DrawItem> items, int start, int end)
    {
        if (layer.Picture is not { } picture || picture.Owner != this || !pictures.Contains(picture))
        {
            picture = layer.Picture = new LayerPicture(this);
            pictures.Add(picture);
        }

        picture.Wanted = frame;
        var area = DeviceArea(layer.Transform.Rect.Inflate(layer.Reach).Transformed(layer.Transform.LocalToWorld));
        if (end - start != layer.Count || area.IsEmpty)
        {
            return false;
        }

        picture.Note(items[start..end], WorldToDevice, area);
        var bounds = new Rect(area.Left, area.Top, area.Width, area.Height);
        var keep = Uncovered(end - 1, bounds);
        if (keep is { Width: <= 0 } or { Height: <= 0 })
        {
            return true;
        }

        if (!picture.IsCurrent && !(picture.IsWorthPainting && Repaint(picture, items, start, end)))
        {
            return false;
        }

        CloseMasks(0);
        Canvas.ResetMatrix();
        if (keep != bounds)
        {
            Canvas.Save();
            Canvas.ClipRect(keep.ToSkia());
            picture.Show(Canvas);
            Canvas.Restore();
        }
        else
        {
            picture.Show(Canvas);
        }

        return true;
    }

    /// <summary>Paints a layer's items into its picture, all of them, since whatever covers them covers the picture too.</summary>
    private bool Repaint(LayerPicture picture, ReadOnlySpan<DrawItem> items, int start, int end)
    {
        var (target, toDevice) = (Canvas, WorldToDevice);
        if (picture.Repaint(target.Context) is not { } layer)
        {
            return false;
        }

        CloseMasks(0);
        var area = picture.Area;
        var (frame, pixels) = (frameCanvas, framePixels);
        canvas = layer.Canvas;
        var saved = canvas.Save();
        WorldToDevice = toDevice * Matrix3x2.CreateTranslation(-area.Left, -area.Top);
        bakesUsed = picture.Bakes;

        // Drawn onto clear pixels, as into a layer, which changes how light is best added. The blits draw into the picture's own
        // pixels as into the frame's, so that it comes out as the items drawn one by one do.
        layers++;
        (frameCanvas, framePixels) = (canvas, pixels is null ? null : Pixels.Of(layer));
        try
        {
            for (var i = start; i < end; i++)
            {
                DrawOne(items, i, hidden: false);
            }

            CloseMasks(0);
        }
        finally
        {
            layers--;
            canvas.RestoreToCount(saved);
            (canvas, WorldToDevice, bakesUsed, frameCanvas, framePixels) = (target, toDevice, null, frame, pixels);
        }

        return true;
    }

    /// <summary>The whole window pixels that hold a part of the world, within the view.</summary>
    private SKRectI DeviceArea(Rect world)
    {
        var device = world.Transformed(WorldToDevice);
        var (min, max) = (Vector2.Max(device.Min, view.Min), Vector2.Min(device.Max, view.Max));
        return min.X < max.X && min.Y < max.Y
            ? new SKRectI((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y))
            : SKRectI.Empty;
    }

    /// <summary>Lets go of the pictures of layers that this frame did not draw: their tab has closed, or they are gone.</summary>
    private void ReleaseUnwanted()
    {
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            if (pictures[i].Wanted != frame)
            {
                pictures[i].Dispose();
                pictures.RemoveAt(i);
            }
        }
    }

    /// <summary>Stretches a drawing over <paramref name="area"/>. Without a tracker it is baked in coarse steps only.</summary>
    public void Draw(Drawing drawing, Rect area, ScaleTracker? tracker)
    {
        // A spark fading in or out is at times wholly clear. Such a draw still costs, and a software driver even compiles a
        // program of its own for it the first time.
        if (!Shows(area) || Color.White.WithAlpha(Tint.A).ToSkia().Alpha == 0)
        {
            return;
        }

        var toDevice = Stretch(drawing.Size, area);
        if (tracker is not null && ShowsTurned(drawing, toDevice, tracker, Additive))
        {
            DrawTurned(drawing, toDevice);
            return;
        }

        var shown = ScaleOf(toDevice);
        var bake = drawing.BakedAt(tracker?.Choose(shown, ViewScale, drawing) ?? ScaleTracker.Step(shown, ViewScale));
        bakesUsed?.Add(bake);
        var error = Vector2.Abs(shown - bake.Scale) * drawing.Size;
        var exact = Snaps && IsUpright(toDevice) && error is { X: < 0.75f, Y: < 0.75f };
        Place(bake, toDevice, exact);
        var (image, brush) = Look(bake, mayAdd: true);
        var sampling = exact ? Exact : SamplingFor(shown, bake);

        // Most pictures on whole pixels are small, and the most of what Skia's draw costs them is its setting out. A solid one,
        // as the backdrop is, it copies as fast as the blit would.
        var smooths = !exact && sampling is { Filter: SKFilterMode.Linear, Mipmap: SKMipmapMode.None };
        var drawn = exact
            ? Widens(bake, image, brush, bake.Area.Location, 0, 0, mayCopy: false)
            : smooths && Smooths(bake, image, brush);
        if (!drawn)
        {
            Canvas.DrawImage(image, bake.Area.Left, bake.Area.Top, sampling, brush);
        }
    }

    /// <summary>
    /// Draws a picture turned, scaled or moved by a fraction of a pixel by our own blit, where it has the clear edges of a bake
    /// that is not solid: the swinging parts of the units turn anew in every frame, and Skia is slow at those.
    /// </summary>
    private bool Smooths(Bake bake, SKImage image, SKPaint look)
    {
        var m = Canvas.TotalMatrix;
        if (!Blit.IsSupported || !IsPlain(look) || bake.PixelsOf(image) is not { AlphaType: SKAlphaType.Premul, Width: >= 2 } pixels)
        {
            return false;
        }

        var area = bake.Area;
        var toTarget = Matrix3x2.CreateTranslation(area.Left, area.Top) * new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        var coverage = m is { SkewX: 0, SkewY: 0 } ? bake.CoverageOf(image) : null;
        SmoothBlit.Draw(framePixels!.Value, Canvas.DeviceClipBounds, pixels, toTarget, look.Color.Alpha, coverage);
        return true;
    }

    /// <summary>
    /// Whether a turned picture had better be baked turned, as the processor draws one that holds still, such as the bolts
    /// of a lightning strike. Not one that adds light, which only a scaled or turned draw adds cheaply.
    /// </summary>
    private static bool ShowsTurned(Drawing drawing, in Matrix3x2 toDevice, ScaleTracker tracker, bool additive) =>
        BakeCache.Gpu is null && !additive && (toDevice.M12 != 0 || toDevice.M21 != 0)
        && new Rect(Vector2.Zero, drawing.Size).Transformed(toDevice) is { Width: <= LargestTurned, Height: <= LargestTurned }
        && tracker.HoldsTurn(toDevice with { Translation = Vector2.Zero });

    private void DrawTurned(Drawing drawing, in Matrix3x2 toDevice)
    {
        var bake = drawing.BakedTurned(toDevice with { Translation = Vector2.Zero });
        bakesUsed?.Add(bake);
        var corner = toDevice.Translation + bake.Origin;
        SetMatrix(Matrix3x2.CreateTranslation(Snaps ? Snap(corner) : corner));
        var (image, brush) = Look(bake, mayAdd: false);
        Canvas.DrawImage(image, bake.Area.Left, bake.Area.Top, Snaps ? Exact : Smooth, brush);
    }

    /// <summary>Draws a drawing wider than it is, by stretching only its middle column.</summary>
    public void DrawWidened(Drawing drawing, Rect area, ScaleTracker tracker)
    {
        var toDevice = Stretch(area.Size, area);
        var shown = ScaleOf(toDevice);
        var bake = drawing.BakedAt(tracker.Choose(shown, ViewScale, drawing));
        bakesUsed?.Add(bake);
        var exact = Snaps && IsUpright(toDevice) && MathF.Abs(shown.Y - bake.Scale.Y) * area.Height < 0.75f
            && MathF.Abs(shown.X - bake.Scale.X) * drawing.Size.X < 0.75f;
        var extra = MathF.Max(0, area.Width - drawing.Size.X) * (exact ? shown.X : bake.Scale.X);
        extra = exact ? MathF.Round(extra) : extra;
        Place(bake, toDevice, exact);
        Canvas.Translate(bake.Area.Left, bake.Area.Top);

        // One draw that stretches the middle column rather than three pieces: boxes are the most of what a screen draws.
        var (width, height, middle) = (bake.Area.Width, bake.Area.Height, bake.Area.Width / 2);
        var dst = new SKRect(0, 0, width + extra, height);
        var (image, brush) = Look(bake, mayAdd: false);
        var center = new SKRectI(middle, 0, middle + 1, height);
        if (exact ? Widens(bake, image, brush, default, middle, (int)extra, mayCopy: true) : WidensSmoothly(bake, image, brush, middle, dst.Right))
        {
            return;
        }

        Canvas.DrawImageNinePatch(image, center, dst, exact ? SKFilterMode.Nearest : SKFilterMode.Linear, brush);
    }

    /// <summary>
    /// Draws a picture on whole pixels, <paramref name="at"/> from the canvas's origin, by our own blit, with its column
    /// <paramref name="middle"/> drawn <paramref name="extra"/> more times: it comes out as Skia's does, to the byte, in a
    /// fraction of the time; faded, as a greyed-out button is, within a shade. A solid picture only where
    /// <paramref name="mayCopy"/>, and not faded: Skia takes a solid one as wholly opaque.
    /// </summary>
    private bool Widens(Bake bake, SKImage image, SKPaint look, SKPointI at, int middle, int extra, bool mayCopy)
    {
        var m = Canvas.TotalMatrix;
        if (!IsPlain(look) || !Blit.IsSupported || m is not { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0 }
            || m.TransX != MathF.Round(m.TransX) || m.TransY != MathF.Round(m.TransY) || bake.PixelsOf(image) is not { } pixels
            || ((!mayCopy || look.Color.Alpha != 255) && pixels.AlphaType == SKAlphaType.Opaque))
        {
            return false;
        }

        WidenedBlit.Draw(framePixels!.Value, Canvas.DeviceClipBounds, pixels, (int)m.TransX + at.X, (int)m.TransY + at.Y, middle, extra, look.Color.Alpha);
        return true;
    }

    /// <summary>
    /// Draws a box scaled, or moved by a fraction of a pixel, by our own blit, <paramref name="right"/> texels wide: as a glow
    /// that pulses, or a panel that grows as it opens. It comes out as Skia's smoothed nine-patch does, to the byte.
    /// </summary>
    private bool WidensSmoothly(Bake bake, SKImage image, SKPaint look, int middle, float right)
    {
        var m = Canvas.TotalMatrix;
        if (!IsPlain(look) || !Blit.IsSupported || m is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } || bake.PixelsOf(image) is not { } pixels)
        {
            return false;
        }

        var (scale, corner) = (new Vector2(m.ScaleX, m.ScaleY), new Vector2(m.TransX, m.TransY));
        WidenedBlit.DrawSmoothed(framePixels!.Value, Canvas.DeviceClipBounds, pixels, scale, corner, middle, right, look.Color.Alpha);
        return true;
    }

    /// <summary>
    /// Whether the canvas is only the pixels that the frame or a layer's picture is drawn into, with no layer open over them,
    /// under a rectangular clip, and the brush blends plainly.
    /// </summary>
    private bool IsPlain(SKPaint look) => framePixels is not null && canvas == frameCanvas && openLayers == 0
        && look.ColorFilter is null && look.BlendMode == SKBlendMode.SrcOver && Canvas.IsClipRect;

    public void Fill(Rect area, Color color)
    {
        // Buttons catch presses with clear boxes, which have nothing to show.
        var shade = (color * Tint).Lighter(Whiten);
        if (shade.ToSkia().Alpha == 0)
        {
            return;
        }

        Prepare(shade, null, Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);

        // A translucent fill over the whole window dims what lies behind a window, and Skia blends its rows with SSE2 alone.
        if (Matrix is { M12: 0, M21: 0 } && Blit.IsSupported && IsPlain(brush))
        {
            WidenedBlit.Fill(framePixels!.Value, Canvas.DeviceClipBounds, area.ToSkia(), Matrix, brush.Color);
            return;
        }

        SetMatrix(Matrix);
        brush.IsAntialias = Matrix.M12 != 0;
        Canvas.DrawRect(area.ToSkia(), brush);
        brush.IsAntialias = false;
    }

    /// <summary>Draws what follows into a clear layer, until <see cref="CloseLayer"/>.</summary>
    public void OpenLayer()
    {
        Canvas.SaveLayer();
        (layers, openLayers) = (layers + 1, openLayers + 1);
    }

    /// <summary>Erases the layer wherever the sprite is fainter than <paramref name="cutoff"/>, and puts the layer down.</summary>
    public void CloseLayer(Sprite sprite, float cutoff, ScaleTracker tracker)
    {
        // In a layer of its own, since a cropped image would spare whatever lies beside it.
        Canvas.SaveLayer(Prepare(Color.White, ColorFilters.Cutoff(cutoff), SKBlendMode.DstIn));
        (Tint, Whiten, Additive, Snaps) = (Color.White, 0, false, false);
        Draw(sprite.Drawing, sprite.Area, tracker);
        Canvas.Restore();
        Canvas.Restore();
        (layers, openLayers) = (layers - 1, openLayers - 1);
    }

    public bool Shows(Rect area) => area.Transformed(Matrix) is { Width: > 0.1f, Height: > 0.1f } bounds && bounds.Overlaps(visible);

    /// <summary>Limits drawing to a rectangle, turned about <paramref name="center"/>, until the canvas is restored.</summary>
    public void Clip(Rect area, float degrees = 0, Vector2 center = default)
    {
        var toDevice = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), center) * Matrix;
        SetMatrix(toDevice);
        Canvas.ClipRect(area.ToSkia(), antialias: toDevice.M12 != 0);
    }

    public void SetMatrix(in Matrix3x2 matrix)
    {
        var converted = matrix.ToSkia();
        Canvas.SetMatrix(in converted);
    }

    public void Dispose()
    {
        brush.Dispose();
        pictures.ForEach(picture => picture.Dispose());
        pictures.Clear();
    }

    private static Vector2 ScaleOf(in Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static bool IsUpright(in Matrix3x2 m) => m is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    // Layouts often land on half a pixel exactly; the bias keeps rounding noise from flipping them to and fro.
    private static Vector2 Snap(Vector2 point) => Vector2.Round(point + new Vector2(0.02f));

    private static SKSamplingOptions SamplingFor(Vector2 shown, Bake bake) =>
        shown.X < bake.Scale.X * 0.45f ? Shrunk : BakeCache.Gpu is null && bake.IsSmooth ? Exact : Smooth;

    private Matrix3x2 Stretch(Vector2 size, Rect area) =>
        new Matrix3x2(area.Width / size.X, 0, 0, -area.Height / size.Y, area.X, area.Max.Y) * Matrix;

    private void Place(Bake bake, in Matrix3x2 toDevice, bool exact) => SetMatrix(exact
        ? Matrix3x2.CreateTranslation(Snap(toDevice.Translation))
        : Matrix3x2.CreateScale(Vector2.One / bake.Scale) * toDevice);

    /// <summary>
    /// The picture to draw and how. On the processor a colour filter or an adding blend takes Skia's slow exact path for every
    /// pixel, at several times the cost of a plain blend, so a bake shown so again and again takes a copy that has them done.
    /// </summary>
    private (SKImage Image, SKPaint Brush) Look(Bake bake, bool mayAdd)
    {
        var wanted = ColorFilters.Tint(Tint, Whiten);
        if (BakeCache.Gpu is null && (wanted is not null || Additive) && (!Additive || (mayAdd && AddsByBlending()))
            && bake.WithLook(wanted, Additive) is { } image)
        {
            return (image, Prepare(Color.White.WithAlpha(Tint.A), null, SKBlendMode.SrcOver));
        }

        return (bake.Image, ImageBrush());
    }

    /// <summary>
    /// Whether colour without alpha, blended plainly, adds up to what the adding blend would. It does only onto something opaque,
    /// which a layer is not, and only where the picture is scaled or turned: one that is only moved, Skia copies row by row, and
    /// there the sum of a faded picture runs over from one channel into the next.
    /// </summary>
    private bool AddsByBlending()
    {
        var m = Canvas.TotalMatrix;
        return layers == 0 && (m.ScaleX != 1 || m.ScaleY != 1 || m.SkewX != 0 || m.SkewY != 0);
    }

    private SKPaint ImageBrush() =>
        Prepare(Color.White.WithAlpha(Tint.A), ColorFilters.Tint(Tint, Whiten), Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);

    private SKPaint Prepare(Color color, SKColorFilter? wanted, SKBlendMode mode)
    {
        if (filter != wanted)
        {
            brush.ColorFilter = filter = wanted;
        }

        brush.Color = color.ToSkia();
        brush.BlendMode = mode;
        return brush;
    }

    private static bool IsExact(Mask? mask) =>
        mask is null || (mask is RectMask && mask.Transform.LocalToWorld is { M12: 0, M21: 0 } && IsExact(mask.Outer));

    /// <summary>Notes the solid parts of the frame, in window pixels, with the place in the list from which they cover what is drawn.</summary>
    private void FindOccluders(ReadOnlySpan<DrawItem> items)
    {
        occluders.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Graphic.OpaqueWorldArea(item) is { } solid && IsExact(item.Mask))
            {
                var area = Inset(solid.Intersect(item.Clip).Transformed(WorldToDevice));
                if (area is { Width: >= LeastOccluder, Height: >= LeastOccluder })
                {
                    occluders.Add((i, area));
                }
            }
        }
    }

    /// <summary>Whether the view fills the window and a solid thing of the frame covers it all.</summary>
    private bool CoversAll(Rect window)
    {
        if (view.X > window.X || view.Y > window.Y || view.Max.X < window.Max.X || view.Max.Y < window.Max.Y)
        {
            return false;
        }

        foreach (var (_, area) in occluders)
        {
            if (area.X <= view.X && area.Y <= view.Y && area.Max.X >= view.Max.X && area.Max.Y >= view.Max.Y)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A pixel less on every side, for the smoothed edges, but for the sides on the border of the view, which have none there:
    /// a panel as wide as the window must still hide the backdrop behind it.
    /// </summary>
    private Rect Inset(Rect area)
    {
        var inner = area.Inflate(-1);
        var min = new Vector2(area.X <= view.X ? area.X : inner.X, area.Y <= view.Y ? area.Y : inner.Y);
        var max = new Vector2(area.Max.X >= view.Max.X ? area.Max.X : inner.Max.X, area.Max.Y >= view.Max.Y ? area.Max.Y : inner.Max.Y);
        return new Rect(min, max - min);
    }

    /// <summary>
    /// What part of <paramref name="bounds"/> the solid things drawn after item <paramref name="index"/> leave in sight: of no size
    /// when they hide it all. A large picture of which a band is hidden, such as the backdrop under a panel, is cut to the rest.
    /// </summary>
    private Rect Uncovered(int index, Rect bounds)
    {
        var left = bounds;
        for (var k = occluders.Count - 1; k >= 0 && occluders[k].Index > index; k--)
        {
            var cover = occluders[k].Area;
            if (cover.X > left.X || cover.Max.X < left.Max.X)
            {
                continue;
            }

            var (top, bottom) = (left.Y, left.Max.Y);
            if (cover.Y <= top && cover.Max.Y >= bottom)
            {
                return new Rect(left.Min, Vector2.Zero);
            }

            if (cover.Y > top && cover.Y < bottom && cover.Max.Y >= bottom)
            {
                bottom = cover.Y;
            }
            else if (cover.Max.Y > top && cover.Max.Y < bottom && cover.Y <= top)
            {
                top = cover.Max.Y;
            }

            left = new Rect(left.X, top, left.Width, bottom - top);
        }

        // A clip of its own costs more than the little that it would spare.
        return left.Width * left.Height < 0.75f * bounds.Width * bounds.Height && bounds.Width * bounds.Height > LeastCut ? left : bounds;
    }

    /// <summary>Sees that a mask and those around it are open, outermost first, and tells how many they are.</summary>
    private int OpenMasks(Mask? mask)
    {
        if (mask is null)
        {
            return 0;
        }

        var depth = OpenMasks(mask.Outer);
        if (depth == openMasks.Count || openMasks[depth] != mask)
        {
            CloseMasks(depth);
            Canvas.Save();
            mask.Open(this);
            openMasks.Add(mask);
        }

        return depth + 1;
    }

    private void CloseMasks(int keep)
    {
        while (openMasks.Count > keep)
        {
            openMasks[^1].Close(this);
            openMasks.RemoveAt(openMasks.Count - 1);
            Canvas.Restore();
        }
    }
}
