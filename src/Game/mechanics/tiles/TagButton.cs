namespace PutAway.Game;

/// <summary>A sliding tile: a press on its collider runs its click handlers, then plays its sound.</summary>
public sealed class TagButton : Component, IPointerDownHandler
{
    public SoundSource? sound;

    private Action? _onClick;

    public void Init(Action onClick) => _onClick += onClick;

    public void OnPointerDown(in PointerEvent e)
    {
        if (PopUpsManager.Instance is { IsAllClose: false }) return;
        _onClick?.Invoke();
        if (sound.Exists()) sound.Play();
    }
}
