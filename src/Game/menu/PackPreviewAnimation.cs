namespace PutAway.Game;

/// <summary>
/// A pack's preview while the pack is centred: it and its background fade in, and it spins about its own
/// depth axis once every <see cref="rotateTime"/> seconds without end; off again, it fades out and stops.
/// </summary>
public sealed class PackPreviewAnimation : Component
{
    public float rotateTime = 6f;
    public UiGroup? background;
    public float fadeTime = 0.3f;

    private UiGroup? _group;
    private Tween? _spin;

    protected override void OnCreated()
    {
        _group = GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        _group.Alpha = 0f;
        _group.BlocksRaycasts = false;
        if (background.Exists()) background.Alpha = 0f;
    }

    public void SetActive(bool active)
    {
        _spin?.Kill();
        _spin = null;
        Fade(_group, active);
        Fade(background, active);
        if (!active) return;
        _spin = Runtime.Tweens.To(() => 0f, z => Owner.LocalEulerAngles = new Vector3(0f, 0f, z), -360f, rotateTime)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    private void Fade(UiGroup? group, bool active)
    {
        if (!group.Exists()) return;
        Runtime.Tweens.KillTweensOf(group);
        Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, active ? 1f : 0f, fadeTime).SetTarget(group);
    }
}
