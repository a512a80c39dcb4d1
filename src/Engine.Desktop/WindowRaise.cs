using System.Runtime.InteropServices;
using PutAway.Engine.Desktop.Input;

namespace PutAway.Engine.Desktop;

/// <summary>Brings the game's window to the front (restored if minimised) through the SDL library MonoGame loaded.</summary>
public static unsafe class WindowRaise
{
    /// <summary>Raises the window; false when SDL cannot be reached. Call on the main thread.</summary>
    public static bool Raise(GameWindow window)
    {
        var sdl = MouseButtonWatch.FindSdl();
        if (sdl == IntPtr.Zero || window.Handle == IntPtr.Zero
            || !NativeLibrary.TryGetExport(sdl, "SDL_RestoreWindow", out var restore)
            || !NativeLibrary.TryGetExport(sdl, "SDL_RaiseWindow", out var raise))
            return false;
        ((delegate* unmanaged[Cdecl]<IntPtr, void>)restore)(window.Handle);
        ((delegate* unmanaged[Cdecl]<IntPtr, void>)raise)(window.Handle);
        return true;
    }
}
