using System.Runtime.InteropServices;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>The clipboard through SDL2, the library MonoGame's window already runs on.</summary>
public sealed partial class SdlClipboard : IClipboard
{
    private const string Library = "SDL2";

    static SdlClipboard() => NativeLibrary.SetDllImportResolver(typeof(SdlClipboard).Assembly, Resolve);

    public bool SetText(string text)
    {
        try
        {
            return SDL_SetClipboardText(text) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    // MonoGame ships the library as libSDL2-2.0.so.0 next to the game; the same name finds the copy it loaded.
    private static IntPtr Resolve(string name, System.Reflection.Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var candidate in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so", "SDL2" })
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
