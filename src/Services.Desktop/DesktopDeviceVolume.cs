using System.Diagnostics;
using System.Globalization;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The desktop's output volume for the start-up sound check: <see cref="Override"/> when set (the
/// <c>--volume</c> option), else what PulseAudio or PipeWire (<c>pactl</c>) or ALSA (<c>amixer</c>) report
/// for the default output, muted reading 0, else 1. Each program runs directly, without a shell, and gets
/// <see cref="ProgramTimeout"/> to answer.
/// </summary>
public sealed class DesktopDeviceVolume : IDeviceVolume
{
    public static readonly TimeSpan ProgramTimeout = TimeSpan.FromMilliseconds(300);

    /// <summary>How old a reading made ahead may be when the volume is read.</summary>
    public static readonly TimeSpan AheadMaxAge = TimeSpan.FromSeconds(5);

    private readonly Func<float> _readSystem;
    private Task<float>? _ahead;
    private long _aheadStarted;

    public DesktopDeviceVolume() : this(ReadSystem) { }

    internal DesktopDeviceVolume(Func<float> readSystem) => _readSystem = readSystem;

    /// <summary>A fraction from 0 to 1 that replaces the system volume for this run.</summary>
    public float? Override { get; init; }

    public float ReadMediaVolume()
    {
        if (Override is { } fraction) return Math.Clamp(fraction, 0f, 1f);
        // A reading made ahead answers once, while it is fresh; every later read asks the system again.
        var ahead = Interlocked.Exchange(ref _ahead, null);
        if (ahead != null && Stopwatch.GetElapsedTime(Interlocked.Read(ref _aheadStarted)) <= AheadMaxAge) return ahead.GetAwaiter().GetResult();
        return _readSystem();
    }

    /// <summary>
    /// Starts reading the volume on a worker, for the read that follows soon (the start-up sound check), which
    /// then does not wait for the sound system's programs on the main thread.
    /// </summary>
    public void ReadAhead()
    {
        if (Override != null) return;
        Interlocked.Exchange(ref _aheadStarted, Stopwatch.GetTimestamp());
        Interlocked.Exchange(ref _ahead, Task.Run(_readSystem));
    }

    private static float ReadSystem() => ReadPulse() ?? ReadAlsa() ?? 1f;

    /// <summary>Reads a <c>--volume</c> value: a fraction such as 0.5, or a percentage such as 50%.</summary>
    public static bool TryParseFraction(string text, out float fraction)
    {
        fraction = 0;
        var trimmed = text.Trim();
        var percent = trimmed.EndsWith('%');
        if (percent) trimmed = trimmed[..^1];
        if (!float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || float.IsNaN(value)) return false;
        fraction = Math.Clamp(percent ? value / 100f : value, 0f, 1f);
        return true;
    }

    private static float? ReadPulse()
    {
        var mute = Run("pactl", "get-sink-mute", "@DEFAULT_SINK@");
        if (mute != null && ParsePactlMute(mute) == true) return 0f;
        var volume = Run("pactl", "get-sink-volume", "@DEFAULT_SINK@");
        return volume == null ? null : ParsePactlVolume(volume);
    }

    private static float? ReadAlsa()
    {
        var output = Run("amixer", "get", "Master");
        return output == null ? null : ParseAmixer(output);
    }

    /// <summary>"Mute: yes" or "Mute: no"; null for anything else.</summary>
    internal static bool? ParsePactlMute(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            var t = line.Trim();
            if (!t.StartsWith("Mute:", StringComparison.Ordinal)) continue;
            var answer = t["Mute:".Length..].Trim();
            if (answer == "yes") return true;
            if (answer == "no") return false;
        }
        return null;
    }

    /// <summary>The loudest channel of "Volume: front-left: 65536 / 100% / 0.00 dB, ..."; null when no percentage is found.</summary>
    internal static float? ParsePactlVolume(string output)
    {
        var volumeLine = output.Split('\n').FirstOrDefault(l => l.TrimStart().StartsWith("Volume:", StringComparison.Ordinal));
        return volumeLine == null ? null : LoudestPercent(volumeLine, '/', '/');
    }

    /// <summary>
    /// The loudest channel that is switched on in <c>amixer get Master</c> ("Playback 65536 [100%] [on]"): 0
    /// when every channel is off, null when no channel line is found.
    /// </summary>
    internal static float? ParseAmixer(string output)
    {
        float? loudest = null;
        foreach (var line in output.Split('\n'))
        {
            if (!line.Contains("Playback", StringComparison.Ordinal) || !line.Contains('[')) continue;
            var level = LoudestPercent(line, '[', ']');
            if (level == null) continue;
            var off = line.Contains("[off]", StringComparison.Ordinal);
            loudest = Math.Max(loudest ?? 0f, off ? 0f : level.Value);
        }
        return loudest;
    }

    // Finds every "NN%" between the delimiters and returns the largest as a fraction, at most 1.
    private static float? LoudestPercent(string line, char open, char close)
    {
        float? loudest = null;
        foreach (var part in line.Split(open, close))
        {
            var t = part.Trim();
            if (!t.EndsWith('%')) continue;
            if (!float.TryParse(t[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) continue;
            loudest = Math.Max(loudest ?? 0f, Math.Clamp(value / 100f, 0f, 1f));
        }
        return loudest;
    }

    /// <summary>Runs the program directly (no shell) in the C locale; its output, or null when it is missing, fails or is too slow.</summary>
    internal static string? Run(string program, params string[] arguments) => Run(ProgramTimeout, program, arguments);

    internal static string? Run(TimeSpan timeout, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["LC_ALL"] = "C";
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                try { process.Kill(entireProcessTree: true); }
                catch (InvalidOperationException) { }
                return null;
            }
            return process.ExitCode == 0 && output.Wait(timeout) ? output.Result : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
