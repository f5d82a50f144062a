using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>A way to draw the stage and bring the picture to a window.</summary>
internal interface IPresenter : IDisposable
{
    void Present();

    /// <summary>Puts the last frame in the window if it still waits.</summary>
    void ShowPending();
}

internal sealed unsafe class GlPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlSurface surface;
    private readonly Action showPending;
    private bool pending;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GlSurface surface)
    {
        this.window = window;
        this.context = context;
        this.surface = surface;
        // Made once, since a method passed as it is makes a delegate in every frame.
        showPending = ShowPending;
    }

    /// <summary>
    /// Null when there is no OpenGL to draw with, or, unless <paramref name="takeAnyDriver"/>, when the driver rasterises on the
    /// processor: then <paramref name="declined"/> is its name.
    /// </summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool takeAnyDriver, out string? declined)
    {
        declined = null;
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        if (!takeAnyDriver && DriverName() is { } driver && Renderers.RunsOnTheProcessor(driver))
        {
            declined = driver;
            SDL_GL_DestroyContext(context);
            return null;
        }

        if (GlSurface.TryCreate(FindFunction) is not { } surface)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // The frame loop keeps its own pace, and waiting for a hidden window's refresh can take seconds.
        SDL_GL_SetSwapInterval(0);
        return new GlPresenter(window, context, surface);
    }

    /// <summary>
    /// Leaves the frame pending: the driver draws it on threads of its own, and the swap, which waits for them, comes when the next
    /// frame is recorded, or sooner when the loop has time to spare. So a late frame's update runs beside the drawing of the last.
    /// </summary>
    public void Present()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (width != surface.Width || height != surface.Height)
        {
            ShowPending();
            surface.Resize(width, height);
        }

        surface.Draw(showPending);
        pending = true;
    }

    public void ShowPending()
    {
        if (pending)
        {
            pending = false;
            SDL_GL_SwapWindow(window);
        }
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>What the current context's driver calls itself.</summary>
    public static string? DriverName()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)FindFunction("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }

    // GLX answers any name with a stub, and calling the stub of an EGL function crashes.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private readonly CpuSurface surface = new();
    private SDL_Surface* staging;

    public void Present()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
        {
            throw new InvalidOperationException($"The window cannot be drawn in: {SDL_GetError()}");
        }

        var isDirect = screen->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var target = isDirect ? screen : StagingFor(screen);
        surface.Attach(target->pixels, target->w, target->h, target->pitch);
        surface.Draw();
        if (!isDirect)
        {
            SDL_BlitSurface(target, null, screen, null);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void ShowPending()
    {
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroySurface(staging);
    }

    private SDL_Surface* StagingFor(SDL_Surface* screen)
    {
        if (staging is null || staging->w != screen->w || staging->h != screen->h)
        {
            SDL_DestroySurface(staging);
            staging = SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        return staging;
    }
}
