namespace PutAway.Game;

/// <summary>Plays a panel's "Open" and "Close" animations; the clips call <see cref="OnFinish"/> when they end.</summary>
public sealed class OpenPanelAnimation : Component
{
    private static readonly RuntimeLocal<OpenPanelAnimation?> _instance = new();

    /// <summary>The last one created.</summary>
    public static OpenPanelAnimation? Instance => _instance.Value.OrNull();

    public Signal OnFinishEvent { get; } = new();

    public void Open() => GetComponent<AnimationController>()?.SetTrigger("Open");

    public void Close() => GetComponent<AnimationController>()?.SetTrigger("Close");

    public void OnFinish() => OnFinishEvent.Raise();

    protected override void OnCreated() => _instance.Value = this;
}
