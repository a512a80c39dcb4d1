namespace PutAway.Game;

/// <summary>
/// Draws the last log lines over the game, in a column at the top left. Survives scene loads. Show it with
/// <see cref="Install"/>.
/// </summary>
public sealed class DebugView : Component, IImmediateGui
{
    public LogTypeFlag logFilter = LogTypeFlag.Log | LogTypeFlag.Warning | LogTypeFlag.Error | LogTypeFlag.Exception;
    public int maxLines = 10;
    public float fontSizeScale = 0.02f;

    private readonly Queue<string> _logs = new();
    private Logger? _log;

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => _logs;

    /// <summary>The label as drawn.</summary>
    public string Text => "DEBUG VIEW:\n" + string.Join("\n", _logs);

    /// <summary>Label font size in pixels: <see cref="fontSizeScale"/> of the screen height, rounded half to even.</summary>
    public int FontSize => ((double)(fontSizeScale * Runtime.App.ScreenHeight)).ToInt32();

    /// <summary>Puts a debug view over the game (once; later calls return the same one).</summary>
    public static DebugView Install(GameRuntime runtime)
    {
        var existing = runtime.FindFirst<DebugView>();
        if (existing != null) return existing;
        return runtime.CreateObject("DebugView").AddComponent<DebugView>();
    }

    protected override void OnCreated()
    {
        Owner.DontDestroyOnLoad();
        _log = Runtime.Log;
        _log.MessageReceived.AddListener(OnMessage);
    }

    protected override void OnDestroyed() => _log?.MessageReceived.RemoveListener(OnMessage);

    public void OnGui(GuiContext gui) =>
        gui.Label(new RectangleF(0, 0, gui.ScreenWidth * 0.3f, gui.ScreenHeight), Text, FontSize, Color.Black);

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        if ((kind.ToFlag() & logFilter) == 0) return;
        _logs.Enqueue("[" + kind + "] : " + message);
        if (kind == LogKind.Exception) _logs.Enqueue(stackTrace.TrimEnd('\r', '\n'));
        while (_logs.Count > Math.Max(0, maxLines)) _logs.Dequeue();
    }
}
