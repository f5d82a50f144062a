using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>Runs the stage in a window at its frame rate, sleeping in between, until the player or the system ends it.</summary>
public sealed unsafe class FrameLoop : IDisposable
{
    public const string PausedLine = "Minimised, so the game is paused.";

    private const ulong Second = 1_000_000_000;
    private const int PausedPollMilliseconds = 200;

    private readonly Stage stage;
    private readonly GameWindow window;
    private readonly WindowInput input;
    private readonly SleepWatch sleepWatch;
    private readonly Action<Stage> draw;
    private readonly PosixSignalRegistration[] signals;
    private volatile bool closing;
    private volatile string? interruption;
    private bool lingering;
    private bool closeAsked;
    private ulong? lastFrame;
    private ulong nextFrame;

    /// <param name="drawingReady">What has to finish before anything is drawn; the window can open and the scene load meanwhile.</param>
    public FrameLoop(GameWindow window, Stage stage, Task? drawingReady = null)
    {
        this.stage = stage;
        this.window = window;
        input = new WindowInput(window, stage);
        sleepWatch = new SleepWatch(stage);
        draw = drawn =>
        {
            if (drawn.Roots.Count > 0 && drawingReady is { } ready)
            {
                ready.Wait();
                drawingReady = null;
            }

            window.Present();
            // The frame that loads the first scene draws nothing of it yet.
            if (drawn.SceneName is not null && FirstScreenShown is { } shown)
            {
                window.ShowPending();
                FirstScreenShown = null;
                shown();
            }
        };
        signals = [CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGHUP)];
    }

    /// <summary>Raised once, right after the first picture of a scene has gone to the window.</summary>
    public event Action? FirstScreenShown;

    public bool IsOver => closing || stage.QuitRequested || window.IsGone;

    /// <summary>
    /// What ended the game without the player asking, such as a signal, the end of the desktop session or the window destroyed from
    /// outside; null otherwise.
    /// </summary>
    public string? Interruption => interruption ?? (window.IsGone ? "The window's destruction from outside" : null);

    /// <summary>Handles the window's events and, unless the game is paused, runs and draws one frame.</summary>
    public void Turn()
    {
        if (sleepWatch.Look() || stage.IsPaused)
        {
            lastFrame = null;
        }

        SDL_Event happened;
        closeAsked = false;
        while (SDL_PollEvent(&happened))
        {
            input.Handle(happened);
            HandleWindowEvent(happened.Type);
        }

        if ((!stage.IsPaused && !IsOver) || lingering)
        {
            var now = SDL_GetTicksNS();
            stage.Step(lastFrame is { } then ? (float)(now - then) / Second : 1f / stage.TargetFrameRate, draw);
            lastFrame = now;
            input.SyncTextEntry();
        }
    }

    /// <summary>
    /// Goes on running frames after the quit, for the game to ask the player about a save that failed. A minimised window comes
    /// back, since the question is in it.
    /// </summary>
    public void Linger()
    {
        if (!lingering)
        {
            lingering = true;
            window.Restore();
        }
    }

    public void SleepUntilNextTurn()
    {
        if (stage.IsPaused && !lingering)
        {
            window.ShowPending();
            SDL_WaitEventTimeout(null, PausedPollMilliseconds);
            return;
        }

        // With time to spare the frame goes to the window at once. A late one is shown at the next drawing, so that the driver
        // finishes it while the next frame is worked out.
        var due = nextFrame + (Second / (ulong)stage.TargetFrameRate);
        if (SDL_GetTicksNS() < due)
        {
            window.ShowPending();
        }

        // Counted from the last deadline so that the rate holds, but never hurrying to make up for a slow frame.
        var now = SDL_GetTicksNS();
        nextFrame = Math.Max(now, due);
        SDL_DelayNS(nextFrame - now);
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            // Closing the last window is followed by a quit event; a quit event alone is the system ending the session.
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closing = closeAsked = true;
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                closing = true;
                if (!closeAsked)
                {
                    interruption ??= "The end of the desktop session";
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Log.Info(PausedLine);
                stage.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                if (stage.IsPaused)
                {
                    Log.Info("Restored, so the game goes on.");
                }

                stage.SetPaused(false);
                break;
        }
    }

    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        interruption ??= $"A {context.Signal}";
        closing = true;
    });
}
