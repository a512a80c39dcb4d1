namespace PutAway.Game;

/// <summary>
/// A panel that fades its group in and out over <see cref="fadeTime"/>. Fading changes neither the input
/// blocking nor <see cref="Panel.IsOpen"/>: a fade panel is a picture, not a pop-up that holds up play.
/// </summary>
public class FadePanel : Panel
{
    public float fadeTime = 0.3f;

    private Tween? _fadeTween;

    public override void SetActive(bool active)
    {
        _fadeTween?.Kill();
        _fadeTween = null;
        var group = UiGroup;
        var target = active ? 1f : 0f;
        if (fadeTime <= 0f)
        {
            group.Alpha = target;
            return;
        }
        _fadeTween = Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, target, fadeTime);
    }
}
