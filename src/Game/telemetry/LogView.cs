/*
 * Mirrors plain log messages into a label while the component is enabled, even with the panel
 * hidden; lines logged while it is disabled never reach the queue.
 */
namespace PutAway.Game;

/// <summary>Keeps the last plain log lines in a panel that a button shows and hides.</summary>
public sealed class LogView : Component
{
    public UiText text = null!;
    public UiGroup panel = null!;
    public UiButton showButton = null!;
    public uint queueSize = 15;

    private bool _isPanelActive;
    private Queue<string> _myLogQueue = null!;

    public bool IsPanelActive => _isPanelActive;

    protected override void OnCreated()
    {
        _myLogQueue = new Queue<string>();
        panel.alpha = 0f;
        // Toggle changes only alpha, so the panel still lets clicks through when shown.
        panel.blocksRaycasts = false;
        showButton.onClick.AddListener(Toggle);
    }

    protected override void OnEnabled() => Runtime.Log.MessageReceived.AddListener(OnMessage);

    protected override void OnDisabled() => Runtime.Log.MessageReceived.RemoveListener(OnMessage);

    protected override void OnStart() => Log.Info("Started up logging.");

    public void Toggle()
    {
        // Reads the flag before it flips: false, the starting state, gives alpha 1.
        panel.alpha = _isPanelActive ? 0f : 1f;
        _isPanelActive = !_isPanelActive;
    }

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        if (kind != LogKind.Log) return;
        // With queueSize 15, the sixteenth line drops the oldest; 0 leaves the label empty.
        _myLogQueue.Enqueue("[" + kind + "] : " + message);
        while (_myLogQueue.Count > queueSize) _myLogQueue.Dequeue();
        text.Text = string.Join("\n", _myLogQueue);
    }
}
