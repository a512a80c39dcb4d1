namespace PutAway.Game;

/// <summary>A sliding tile: a press on its collider runs its click handlers, then plays its sound.</summary>
public sealed class TagButton : Component, IPointerDownHandler, IKeyboardMechanic
{
    public SoundSource? sound;

    private Action? _onClick;

    public void Init(Action onClick) => _onClick += onClick;

    public bool CanFocus => _onClick != null;

    /// <summary>Enter taps the tile, as a click does.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Tap : KeyGesture.None;

    public void OnPointerDown(in PointerEvent e)
    {
        if (PopUpsManager.Instance is { IsAllClose: false }) return;
        _onClick?.Invoke();
        if (sound.Exists()) sound.Play();
    }
}
