using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>The resizable window that shows the stage, through OpenGL where that works and on the CPU where it does not.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int IconSide = 128;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IPresenter presenter;

    public GameWindow(int width, int height, Renderer renderer)
    {
        var onGl = renderer switch
        {
            Renderer.Software => false,
            Renderer.OpenGl => true,
            _ => DriverProbe.Answer() is not { } driver || !Declines(driver),
        };
        presenter = (onGl ? OpenWithGl(width, height, renderer == Renderer.OpenGl) : null) ?? OpenWithoutGl(width, height);
        SDL_SetWindowMinimumSize(Handle, 180, 320);
        X11Errors.Watch(Handle);
        SDL_ShowWindow(Handle);
    }

    public bool UsesOpenGl => presenter is GlPresenter;

    /// <summary>Destroyed from outside, as a window manager may; SDL sends no event for that.</summary>
    public bool IsGone => X11Errors.WindowGone;

    internal SDL_Window* Handle { get; private set; }

    /// <summary>Draws the stage. The picture may reach the window only at the next <see cref="ShowPending"/> or drawing.</summary>
    public void Present() => presenter.Present();

    public void ShowPending() => presenter.ShowPending();

    /// <summary>Brings a minimised window back to the front.</summary>
    public void Restore()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    /// <summary>Apart from the opening, because the icon's picture is the first to be read and that is slow.</summary>
    public void ShowIcon()
    {
        var icon = Art.Sprite("AppIcon");
        fixed (byte* pixels = icon.ToPixels(IconSide, IconSide))
        {
            var picture = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, (nint)pixels, IconSide * 4);
            SDL_SetWindowIcon(Handle, picture);
            SDL_DestroySurface(picture);
        }
    }

    private IPresenter? OpenWithGl(int width, int height, bool forced)
    {
        SDL_ClearError();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(WindowSystem.Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? declined = null;
        if (Handle is not null && GlPresenter.TryCreate(Handle, takeAnyDriver: forced, out declined) is { } gl)
        {
            return gl;
        }

        if (declined is null || !Declines(declined))
        {
            // Skia may be what refused the context, and then SDL has nothing to say.
            var reason = SDL_GetError() is { Length: > 0 } error ? $" {error}" : "";
            Log.Warning($"OpenGL is not available, so drawing falls back on the CPU.{reason}");
        }

        SDL_DestroyWindow(Handle);
        return null;
    }

    private static bool Declines(string driver)
    {
        var declines = Renderers.RunsOnTheProcessor(driver);
        if (declines)
        {
            Log.Info($"OpenGL here is {driver}, which draws on the processor, so the game draws on the CPU itself.");
        }

        return declines;
    }

    private CpuPresenter OpenWithoutGl(int width, int height)
    {
        // Or SDL would show the pixels through the very OpenGL that is to be avoided. Other systems have no plain way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Handle = SDL_CreateWindow(WindowSystem.Title, width, height, Flags);
        return Handle is null ? throw new StartupException($"The window cannot be opened: {SDL_GetError()}") : new CpuPresenter(Handle);
    }
}
