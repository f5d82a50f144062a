using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>The default framebuffer of the current OpenGL context. It needs no stencil or depth buffer.</summary>
public sealed class GlSurface : Surface
{
    private const uint Rgba8 = 0x8058;

    // The bakes, which are textures, and room beside them for the layers and copies that drawing needs for a moment.
    private const long CacheLimit = BakeCache.Budget + (32L << 20);

    // Texts are baked one at a time, so the atlas of glyphs needs room for few; a driver on the processor keeps it in its memory.
    private const int GlyphAtlasBytes = 2 << 20;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private readonly GlCall glFlush;
    private ShaderWarmUp? warmUp;
    private bool drawnOnce;

    private GlSurface(GRGlInterface functions, GRContext context, nint flush)
    {
        glFlush = Marshal.GetDelegateForFunctionPointer<GlCall>(flush);
        this.functions = functions;
        this.context = context;
        context.SetResourceCacheLimit(CacheLimit);
        BakeCache.Gpu = context;
        warmUp = new ShaderWarmUp(context);
    }

    /// <summary>Null when the context is not good enough to draw with. Call <see cref="Resize"/> before the first draw.</summary>
    public static GlSurface? TryCreate(Func<string, nint> getProcAddress)
    {
        var functions = GRGlInterface.Create(name => getProcAddress(name));
        if (functions is not null && getProcAddress("glFlush") is not 0 and var flush
            && GRContext.CreateGl(functions, new GRContextOptions { AvoidStencilBuffers = true, GlyphCacheTextureMaximumBytes = GlyphAtlasBytes }) is { } context)
        {
            return new GlSurface(functions, context, flush);
        }

        functions?.Dispose();
        return null;
    }

    public void Resize(int width, int height)
    {
        using var framebuffer = new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
        Replace(SKSurface.Create(context, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), width, height);
    }

    public override void Dispose()
    {
        warmUp?.Dispose();
        base.Dispose();
        BakeCache.Gpu = null;
        context.Dispose();
        functions.Dispose();
    }

    /// <summary>
    /// Records the frame and hands it to the driver, which draws it on threads of its own while the caller goes on. The framebuffer
    /// is untouched until then, so <paramref name="beforeSubmit"/> may still show the frame before.
    /// </summary>
    public void Draw(Action beforeSubmit)
    {
        // Not in the first frame, which the player waits for. The warm-up draws on the window, so the frame before goes first.
        var shown = false;
        if (warmUp is not null && drawnOnce && HasPixels)
        {
            beforeSubmit();
            shown = true;
            warmUp.Run(Painter, Target);
            warmUp = warmUp.IsDone ? null : warmUp;
        }

        drawnOnce = true;
        var recorded = Record(Stage.Current);
        if (!shown)
        {
            beforeSubmit();
        }

        if (recorded)
        {
            Flush();
        }
    }

    private protected override void Flush()
    {
        context.Flush();

        // Skia leaves the commands queued, and the driver would begin drawing them only at the swap.
        glFlush();
    }

    private delegate void GlCall();
}
