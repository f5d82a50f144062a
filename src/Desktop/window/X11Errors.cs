using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>
/// Hears the X server's complaints about the game's own window. Xlib answers any error by ending the process, and a window that
/// the window manager destroys from outside makes SDL's next request on it one: the game would die without its quit save. An
/// error about the window marks it gone instead, and the frame loop then ends as after a close.
/// </summary>
internal static unsafe partial class X11Errors
{
    private static nint earlier;
    private static ulong window;
    private static volatile bool gone;

    public static bool WindowGone => gone;

    /// <summary>Only under X, once the window exists; errors about anything else go on to the handler there was before.</summary>
    public static void Watch(SDL_Window* handle)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || window != 0)
        {
            return;
        }

        window = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (window != 0)
        {
            earlier = SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)&Heard);
        }
    }

    // Called inside whatever Xlib call met the error, so it may touch no X function and nothing of the game.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Heard(nint display, ErrorEvent* error)
    {
        // Once the window is gone, SDL's tearing down of it fails too, on the way out.
        if (gone || error->ResourceId == window)
        {
            gone = true;
            return 0;
        }

        return earlier == 0 ? 0 : ((delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)earlier)(display, error);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(nint handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
