using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>The default framebuffer of the current OpenGL context. It needs no stencil or depth buffer.</summary>
public sealed class GlSurface : Surface
{
    private const uint Rgba8 = 0x8058;

    // The bakes, which are textures, and room beside them for the layers and copies that drawing needs for a moment.
    private const long CacheLimit = BakeCache.Budget + (32L << 20);

    private readonly GRGlInterface functions;
    private readonly GRContext context;

    private GlSurface(GRGlInterface functions, GRContext context)
    {
        this.functions = functions;
        this.context = context;
        context.SetResourceCacheLimit(CacheLimit);
        BakeCache.Gpu = context;
    }

    /// <summary>Null when the context is not good enough to draw with. Call <see cref="Resize"/> before the first draw.</summary>
    public static GlSurface? TryCreate(Func<string, nint> getProcAddress)
    {
        var functions = GRGlInterface.Create(name => getProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions, new GRContextOptions { AvoidStencilBuffers = true }) is { } context)
        {
            return new GlSurface(functions, context);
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
        base.Dispose();
        BakeCache.Gpu = null;
        context.Dispose();
        functions.Dispose();
    }

    private protected override void Flush() => context.Flush();
}
