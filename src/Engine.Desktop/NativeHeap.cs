using System.Runtime.InteropServices;

namespace PutAway.Engine.Desktop;

/// <summary>
/// Gives freed native memory back to the system. The software GL driver and the SVG rasteriser keep textures
/// and pixel buffers in the C heap, and glibc keeps what they free for reuse, so after a level switch the process
/// would stay as large as the largest two levels together.
/// </summary>
internal static partial class NativeHeap
{
    private static int _unavailable;

    /// <summary>Trims the C heap on a pool thread so the frame that asked does not wait for it.</summary>
    public static void TrimSoon()
    {
        if (!OperatingSystem.IsLinux() || Volatile.Read(ref _unavailable) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            Volatile.Write(ref _unavailable, 1); // not glibc: nothing to trim this way
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
