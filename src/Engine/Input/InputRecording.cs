using System.Globalization;

namespace PutAway.Engine;

/// <summary>
/// Every input event of a run with its frame, the seed and the fixed frame time, so the run can be played again
/// frame by frame. Saved as plain text: a header line, then one event a line.
/// </summary>
public sealed class InputRecording
{
    private const string Header = "putaway-replay 1";
    private readonly List<InputEvent> _events = new();

    public InputRecording(int seed, float frameTime)
    {
        if (!(frameTime > 0) || float.IsInfinity(frameTime)) throw new ArgumentOutOfRangeException(nameof(frameTime));
        Seed = seed;
        FrameTime = frameTime;
    }

    public int Seed { get; }
    public float FrameTime { get; }
    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>Screen size of the recorded run in pixels (0 when not known); the pointer's positions are in it.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Frames need not be new, but they never go back: a replay feeds events in the order they came.</summary>
    public void Add(InputEvent e)
    {
        if (_events.Count > 0 && e.Frame < _events[^1].Frame)
            throw new ArgumentException($"Event at frame {e.Frame} comes after frame {_events[^1].Frame}.", nameof(e));
        _events.Add(e);
    }

    /// <summary>
    /// The events from <paramref name="frame"/> on, counted from there. Played from a fresh start it shows what the
    /// player did; it repeats the run exactly only when nothing before that frame mattered.
    /// </summary>
    public InputRecording From(int frame)
    {
        var part = new InputRecording(Seed, FrameTime) { Width = Width, Height = Height };
        foreach (var e in _events)
            if (e.Frame >= frame) part._events.Add(e with { Frame = e.Frame - frame });
        return part;
    }

    public void Write(TextWriter writer)
    {
        var c = CultureInfo.InvariantCulture;
        writer.WriteLine(Header);
        var size = Width > 0 && Height > 0 ? string.Create(c, $" size {Width}x{Height}") : "";
        writer.WriteLine(string.Create(c, $"seed {Seed} frame-time {FrameTime:R}{size}"));
        foreach (var e in _events)
            writer.WriteLine(string.Create(c, $"{e.Frame} {e.Kind} {e.X:R} {e.Y:R} {e.Value}"));
    }

    public void Save(string path)
    {
        // Written beside and moved over, so a crash mid-write never leaves half a replay under the name.
        var temp = path + ".tmp";
        using (var writer = new StreamWriter(temp)) Write(writer);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads a recording; throws <see cref="FormatException"/> naming the line that is wrong.</summary>
    public static InputRecording Read(TextReader reader)
    {
        var c = CultureInfo.InvariantCulture;
        if (reader.ReadLine() != Header) throw new FormatException($"Not a replay file: the first line is not \"{Header}\".");
        var head = reader.ReadLine()?.Split(' ');
        int width = 0, height = 0;
        if (head is not (["seed", _, "frame-time", _] or ["seed", _, "frame-time", _, "size", _])
            || !int.TryParse(head[1], NumberStyles.Integer, c, out var seed)
            || !float.TryParse(head[3], NumberStyles.Float, c, out var frameTime) || !(frameTime > 0) || float.IsInfinity(frameTime)
            || (head.Length == 6 && !(head[5].Split('x') is [var w, var h]
                && int.TryParse(w, NumberStyles.None, c, out width) && int.TryParse(h, NumberStyles.None, c, out height)
                && width > 0 && height > 0)))
            throw new FormatException("Replay line 2 must be \"seed N frame-time SECONDS\", then \"size WxH\" or nothing.");
        var recording = new InputRecording(seed, frameTime) { Width = width, Height = height };
        var lineNumber = 2;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (line.Length == 0) continue;
            var p = line.Split(' ');
            if (p.Length != 5
                || !int.TryParse(p[0], NumberStyles.Integer, c, out var frame) || frame < 0
                || !Enum.TryParse<InputEventKind>(p[1], out var kind) || !Enum.IsDefined(kind) || int.TryParse(p[1], out _)
                || !float.TryParse(p[2], NumberStyles.Float, c, out var x) || !float.IsFinite(x)
                || !float.TryParse(p[3], NumberStyles.Float, c, out var y) || !float.IsFinite(y)
                || !int.TryParse(p[4], NumberStyles.Integer, c, out var value)
                || (kind is InputEventKind.ButtonDown or InputEventKind.ButtonUp && !Enum.IsDefined((GameButton)value))
                || (kind == InputEventKind.Text && value is < 0 or > char.MaxValue))
                throw new FormatException($"Replay line {lineNumber} is not an input event: '{line}'.");
            if (recording._events.Count > 0 && frame < recording._events[^1].Frame)
                throw new FormatException($"Replay line {lineNumber} goes back to frame {frame}.");
            recording._events.Add(new InputEvent(frame, kind, x, y, value));
        }
        return recording;
    }

    public static InputRecording Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader);
    }
}
