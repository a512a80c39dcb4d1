namespace PutAway.Game;

/// <summary>
/// Turns by <see cref="rotationAngle"/> on each tap (a press and release that hardly moves), animated at
/// <see cref="rotationSpeed"/> degrees a second. Every tap counts, even in the middle of a turn.
/// </summary>
public sealed class RotateItem : Component, IPointerDownHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    /// <summary>How far, in screen pixels, the pointer may move between press and release for a tap.</summary>
    public const float TapSlop = 10f;

    public float rotationSpeed;
    public float rotationAngle;
    public SoundSource? audioSource;

    private Tween? _tween;
    private Vector2 _pressScreen;

    public Signal OnEndOfRotation { get; } = new();

    /// <summary>The angle the item is turning to.</summary>
    public float TargetAngle { get; private set; }

    /// <summary>True while a turn animation runs.</summary>
    public bool IsTurning => _tween is { IsActive: true };

    protected override void OnCreated() => TargetAngle = RotationMath.AngleOf(Owner);

    public (string Field, string Problem)? CheckConfig() =>
        rotationSpeed <= 0f ? (nameof(rotationSpeed), "must be above 0 degrees a second") : null;

    public void OnPointerDown(in PointerEvent e) => _pressScreen = e.ScreenPosition;

    public void OnPointerUp(in PointerEvent e)
    {
        if (Vector2.Distance(e.ScreenPosition, _pressScreen) >= TapSlop) return;
        Turn();
    }

    public bool CanFocus => true;

    /// <summary>Enter or Space taps it.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Tap : KeyGesture.None;

    /// <summary>One step of <see cref="rotationAngle"/>, as a tap gives.</summary>
    public void Turn()
    {
        TargetAngle += rotationAngle;
        var duration = MathF.Abs(RotationMath.AngleOf(Owner) - TargetAngle) / Math.Max(rotationSpeed, 1e-3f);
        if (TargetAngle >= 360f) TargetAngle -= 360f;
        if (TargetAngle <= -360f) TargetAngle += 360f;
        _tween?.Kill();
        _tween = Owner.RotateZTo(TargetAngle, duration).OnComplete(OnEndOfRotation.Raise);
        if (audioSource.Exists()) audioSource.Play();
    }
}
