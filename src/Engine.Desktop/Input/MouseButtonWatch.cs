using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PutAway.Engine.Desktop.Input;

/// <summary>
/// Records every left-button press and release as SDL receives it, in order, with its window position, so a
/// click shorter than a frame (a touchpad tap) is not lost the way polling loses it. Hooks an event watch
/// into the SDL library MonoGame loaded; when that is not possible <see cref="IsActive"/> is false and the
/// caller polls instead. The same watch notes when the window must be painted again, which MonoGame does not pass on.
/// </summary>
internal sealed unsafe class MouseButtonWatch : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint WindowEvent = 0x200;
    private const byte WindowExposed = 3;

    private static MouseButtonWatch? _instance;
    // SDL may call event watches from the thread that queued the event.
    private readonly ConcurrentQueue<(bool Down, int X, int Y)> _events = new();
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _delWatch;
    // Last motion position packed as (x << 32 | y); long.MinValue until the first motion.
    private long _lastMotion = long.MinValue;
    private int _exposed;

    private MouseButtonWatch(IntPtr sdl)
    {
        if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var del))
            return;
        _delWatch = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)del;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
        IsActive = true;
    }

    public bool IsActive { get; }

    /// <summary>Starts watching, once per process; null when SDL cannot be reached.</summary>
    public static MouseButtonWatch? TryStart()
    {
        if (_instance != null) return _instance;
        var sdl = FindSdl();
        if (sdl == IntPtr.Zero) return null;
        var watch = new MouseButtonWatch(sdl);
        if (!watch.IsActive) return null;
        return _instance = watch;
    }

    /// <summary>
    /// Where the last motion event put the pointer (window pixels, origin top-left). Polled positions can
    /// stay frozen while a button is held on some X servers; motion events do not.
    /// </summary>
    public bool TryGetLastMotion(out int x, out int y)
    {
        var packed = Interlocked.Read(ref _lastMotion);
        x = (int)(packed >> 32);
        y = (int)packed;
        return packed != long.MinValue;
    }

    /// <summary>True once after the window system asked for the window to be painted again (uncovered, restored).</summary>
    public bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) == 1;

    /// <summary>Takes the next recorded transition (window pixels, origin top-left).</summary>
    public bool TryDequeue(out (bool Down, int X, int Y) transition) => _events.TryDequeue(out transition);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        var type = *(uint*)sdlEvent;
        if (_instance == null) return 1;
        var bytes = (byte*)sdlEvent;
        if (type == MouseMotion)
        {
            // SDL_MouseMotionEvent: type, timestamp, windowID, which, state (4 bytes each), then x, y.
            Interlocked.Exchange(ref _instance._lastMotion, (long)*(int*)(bytes + 20) << 32 | (uint)*(int*)(bytes + 24));
            return 1;
        }
        // SDL_WindowEvent: type, timestamp, windowID (4 bytes each), then the event's kind.
        if (type == WindowEvent)
        {
            if (bytes[12] == WindowExposed) Interlocked.Exchange(ref _instance._exposed, 1);
            return 1;
        }
        if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
        if (bytes[16] != LeftButton) return 1;
        _instance._events.Enqueue((type == MouseButtonDown, *(int*)(bytes + 20), *(int*)(bytes + 24)));
        return 1;
    }

    internal static IntPtr FindSdl()
    {
        // MonoGame keeps the handle of the SDL it loaded; the same soname finds that library when it is not exposed.
        var field = typeof(Microsoft.Xna.Framework.Game).Assembly.GetType("Sdl")?.GetField("NativeLibrary", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        if (field?.GetValue(null) is IntPtr handle && handle != IntPtr.Zero) return handle;
        foreach (var name in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll" })
            if (NativeLibrary.TryLoad(name, out var h)) return h;
        return IntPtr.Zero;
    }

    public void Dispose()
    {
        if (!IsActive) return;
        _delWatch((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnEvent, IntPtr.Zero);
        if (_instance == this) _instance = null;
    }
}
