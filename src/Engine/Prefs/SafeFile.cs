using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PutAway.Engine;

/// <summary>
/// File reads that cannot hang or run out of memory on a data folder that holds something odd (a FIFO, a link to a
/// device, a huge file), and the folder sync that makes a rename durable.
/// </summary>
public static class SafeFile
{
    private const int O_RDONLY = 0, O_NONBLOCK = 0x800, O_DIRECTORY = 0x10000, O_CLOEXEC = 0x80000;

    /// <summary>
    /// The whole content of <paramref name="path"/>, read only when it is a readable file of at most
    /// <paramref name="maxBytes"/> bytes. Throws <see cref="IOException"/> saying why otherwise.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
        using var handle = OpenForReading(path);
        long length;
        try { length = RandomAccess.GetLength(handle); }
        catch (NotSupportedException) { throw new IOException($"{path} is a pipe or socket, not a file"); }
        // A device reports no length worth trusting (0 for /dev/urandom); the read below stops past the cap.
        if (length > maxBytes) throw new IOException($"{path} is {length / (1024 * 1024)} MB, more than the {maxBytes / (1024 * 1024)} MB a settings file may be");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int read;
            try { read = stream.Read(chunk, 0, chunk.Length); }
            catch (IOException ex) { throw new IOException($"{path} cannot be read: {ex.Message}", ex); }
            if (read <= 0) break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes) throw new IOException($"{path} is not a regular file of at most {maxBytes / (1024 * 1024)} MB");
        }
        return buffer.ToArray();
    }

    private static SafeFileHandle OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Non-blocking, so that a FIFO with no writer answers at once instead of hanging the start.
        var fd = Open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == 2) throw new FileNotFoundException($"{path} does not exist", path);
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Makes the entries of <paramref name="folder"/> (a rename into it) durable. Best effort; a no-op off Linux.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Open(folder, O_RDONLY | O_DIRECTORY | O_CLOEXEC);
        if (fd < 0) return;
        try { _ = FSync(fd); }
        finally { _ = Close(fd); }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
