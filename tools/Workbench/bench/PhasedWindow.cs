using System.Diagnostics;
using Lanternfall.Desktop;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Workbench;

/// <summary>
/// A window that draws as the game's OpenGL presenter does, in the same order, but notes when each phase of a frame ends: the
/// update (hooks, routines, layout), the recording of the draw list, the swap that shows the frame before, the hand-over to the
/// driver and the frame's end. The game's own window does all of its drawing in one call, and times nothing.
/// </summary>
internal sealed unsafe class PhasedWindow : IDisposable
{
    public static readonly string[] Phases = ["update", "record", "swap", "submit", "end"];

    private const ulong Second = 1_000_000_000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlSurface surface;
    private readonly long[] marks = new long[Phases.Length + 1];
    private readonly Action<Stage> draw;
    private readonly Action showPending;
    private bool pending;
    private ulong? lastFrame;

    public PhasedWindow(int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(WindowSystem.Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = window is null ? null : SDL_GL_CreateContext(window);
        surface = (context is null ? null : GlSurface.TryCreate(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)))
            ?? throw new InvalidOperationException($"OpenGL is not available: {SDL_GetError()}");
        SDL_GL_SetSwapInterval(0);
        int pixelsWide, pixelsHigh;
        SDL_GetWindowSizeInPixels(window, &pixelsWide, &pixelsHigh);
        surface.Resize(pixelsWide, pixelsHigh);
        (draw, showPending) = (Draw, ShowPending);
    }

    /// <summary>Runs and draws one frame, and gives the milliseconds of each of the <see cref="Phases"/>.</summary>
    public void Turn(Stage stage, Span<double> phases)
    {
        marks[0] = Stopwatch.GetTimestamp();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
        }

        var now = SDL_GetTicksNS();
        stage.Step(lastFrame is { } then ? (float)(now - then) / Second : 1f / stage.TargetFrameRate, draw);
        lastFrame = now;
        marks[5] = Stopwatch.GetTimestamp();
        for (var i = 0; i < Phases.Length; i++)
        {
            phases[i] = Stopwatch.GetElapsedTime(marks[i], marks[i + 1]).TotalMilliseconds;
        }
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }

    private void Draw(Stage stage)
    {
        marks[1] = Stopwatch.GetTimestamp();
        surface.Draw(showPending);
        marks[4] = Stopwatch.GetTimestamp();
        pending = true;
    }

    private void ShowPending()
    {
        marks[2] = Stopwatch.GetTimestamp();
        if (pending)
        {
            SDL_GL_SwapWindow(window);
        }

        marks[3] = Stopwatch.GetTimestamp();
    }
}
