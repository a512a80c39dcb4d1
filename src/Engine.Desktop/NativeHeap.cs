using System.Runtime.InteropServices;

namespace PutAway.Engine.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. Rasterising a level's pictures on several threads leaves
/// megabytes of freed buffers in glibc's per-thread arenas, which it keeps for the run unless asked.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();
    private static int _trimming;

    /// <summary>
    /// Trims on a worker thread unless a trim is already running: with a large heap it takes milliseconds,
    /// which the frame that switches scenes has no time for.
    /// </summary>
    public static void TrimInBackground()
    {
        if (_unavailable || Interlocked.Exchange(ref _trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                Trim();
            }
            finally
            {
                Volatile.Write(ref _trimming, 0);
            }
        }, null);
    }

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): nothing to trim this way.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
