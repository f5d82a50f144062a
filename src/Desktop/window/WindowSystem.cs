using Lanternfall.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>The connection to the desktop: its display, language, browser and message boxes.</summary>
public sealed unsafe class WindowSystem : IDesktop, IDisposable
{
    public const string Title = "Lanternfall";

    // The process runs without culture data, so it cannot look these names up.
    private static readonly Dictionary<string, string> Languages = new()
    {
        ["cs"] = "Czech",
        ["de"] = "German",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["nl"] = "Dutch",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["sk"] = "Slovak",
        ["tr"] = "Turkish",
        ["zh"] = "Chinese",
    };

    public WindowSystem()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
        }

        // Left to itself SDL falls back on a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            SDL_Quit();
            throw new StartupException("There is no display to open a window on.");
        }
    }

    public LinkOpener Links { get; } = new(address => SDL_OpenURL(address));

    public void ShowError(string message) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(message), null);

    public DeviceInfo DescribeDevice()
    {
        var device = DeviceInfo.OfThisMachine() with
        {
            Platform = SDL_GetPlatform() ?? "Desktop",
            MemoryMegabytes = SDL_GetSystemRAM(),
            Language = PreferredLanguage(),
        };
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode is null ? device : device with { ScreenWidth = mode->w, ScreenHeight = mode->h };
    }

    /// <summary>The largest portrait window that leaves room for a title bar, up to 540x960 at the display's scale.</summary>
    public (int Width, int Height) FittingWindowSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = 960 * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            height = Math.Min(height, usable.h * 0.92f);
        }

        var unit = (int)(height / 16);
        return (unit * 9, unit * 16);
    }

    public void Dispose() => SDL_Quit();

    // Not every system's message box breaks long lines by itself, so each sentence and each aside in brackets gets one.
    private static string Wrap(string message) => message.Replace(" (", "\n(").Replace(". ", ".\n");

    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return Languages.GetValueOrDefault(code ?? "en", "Unknown");
    }
}
