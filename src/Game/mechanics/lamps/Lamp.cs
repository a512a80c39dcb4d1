namespace PutAway.Game;

/// <summary>
/// A slider the player drags sideways until it reaches its end, which lights it for good. Progress is counted
/// in screen pixels of pointer travel to the left (<see cref="sensivity"/> a pixel) and kept between drags; a
/// move to the right takes it back, never below the start.
/// </summary>
public sealed class Lamp : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    public SceneObject? gameObj;
    public SceneObject? targetPosition;
    public float sensivity = 0.01f;
    public SoundSource? correctSound;

    private const float ProgressEpsilon = 1e-4f;

    private float _progress;
    private Vector3 _startPosition;
    private bool _isCorrect;
    private float _currentPositionMouse;

    public Signal MouseUp { get; } = new();
    public Signal OnSetCorrect { get; } = new();

    public bool IsCorrect => _isCorrect;

    /// <summary>How far along its slide the lamp is, 0 to 1.</summary>
    public float Progress => _progress;

    public (string Field, string Problem)? CheckConfig()
    {
        if (gameObj == null) return (nameof(gameObj), "needs the object whose position starts the slide");
        if (targetPosition == null) return (nameof(targetPosition), "needs the object at the end of the slide");
        if (sensivity <= 0f) return (nameof(sensivity), "must be above 0 (progress per screen pixel)");
        return null;
    }

    protected override void OnFirstEnabled()
    {
        _isCorrect = false;
        _startPosition = gameObj.Exists() ? gameObj.Position : Owner.Position;
    }

    /// <summary>The part of the slide one arrow press makes.</summary>
    public const float KeyProgress = 0.25f;

    public bool CanFocus => !_isCorrect;

    /// <summary>Left slides it a quarter of the way on, Right a quarter back, as a drag that way does.</summary>
    public KeyGesture OnKey(GameButton button)
    {
        var camera = Camera.FindMain(Runtime);
        // Its progress counts screen pixels, so the swipe is measured in them.
        var pixelsPerUnit = camera == null ? 1f : MathF.Abs(camera.WorldToScreen(Vector2.UnitX).X - camera.WorldToScreen(Vector2.Zero).X);
        return pixelsPerUnit <= 0f ? KeyGesture.None : KeyGesture.Sideways(button, KeyProgress / sensivity / pixelsPerUnit);
    }

    public void OnPointerDown(in PointerEvent e)
    {
        if (_isCorrect) return;
        _currentPositionMouse = e.ScreenPosition.X;
        if (correctSound.Exists()) correctSound.Play();
    }

    public void OnPointerDrag(in PointerEvent e)
    {
        if (_isCorrect) return;
        var x = e.ScreenPosition.X;
        _progress = Math.Clamp(_progress + (_currentPositionMouse - x) * sensivity, 0f, 1f);
        // Sums of pixel steps land a rounding error short of 1 (0.4 + 0.6): that is the end too.
        if (_progress >= 1f - ProgressEpsilon) _progress = 1f;
        var end = targetPosition.Exists() ? targetPosition.Position : _startPosition;
        Owner.Position = _startPosition + (end - _startPosition) * _progress;
        _currentPositionMouse = x;
        if (_progress < 1f) return;
        OnSetCorrect.Raise();
        _isCorrect = true;
        if (correctSound.Exists()) correctSound.Stop();
    }

    public void OnPointerUp(in PointerEvent e)
    {
        MouseUp.Raise();
        if (!_isCorrect && correctSound.Exists()) correctSound.Stop();
    }
}
