namespace PutAway.Game;

/// <summary>
/// An endless panorama: two copies of a wide picture side by side, scrolled by a horizontal swipe and wrapped
/// around so that the seam never shows. <see cref="Target"/> is the scroll position in [0, 1); at 0.5 the seam
/// between the copies stands on this object's own x.
/// </summary>
public class SwipeRotateImageItem : Component, IUpdatable, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, IKeyboardMechanic
{
    public SwipeRotateImage? leftImage;
    public SwipeRotateImage? rightImage;
    public float startTarget;
    public float sensitivity = 0.1f;

    private float _wight;
    private Vector3 _mousePosition;
    private bool _held;

    protected float Target { get; set; }

    /// <summary>The scroll position, in [0, 1).</summary>
    public float ScrollPosition => Target;

    /// <summary>Width of both copies together, in world units.</summary>
    public float Width => _wight;

    public bool IsHeld => _held;

    protected override void OnCreated()
    {
        Target = Wrap01(startTarget);
        _wight = HalfWidth(leftImage) * 2 + HalfWidth(rightImage) * 2;
    }

    protected override void OnFirstEnabled()
    {
        if (leftImage.Exists()) leftImage.OnSetPlaced.AddListener(i => Mirror(leftImage, rightImage, i));
        if (rightImage.Exists()) rightImage.OnSetPlaced.AddListener(i => Mirror(rightImage, leftImage, i));
        Layout();
    }

    public virtual void Update() => Layout();

    /// <summary>The part of a whole turn one arrow press scrolls.</summary>
    public const float KeyScroll = 1f / 32f;

    public bool CanFocus => sensitivity != 0f;

    /// <summary>Left and Right swipe it by <see cref="KeyScroll"/> of the picture, the way a mouse swipe that way scrolls it.</summary>
    public KeyGesture OnKey(GameButton button) => KeyGesture.Sideways(button, KeyScroll / MathF.Abs(sensitivity));

    public void OnPointerDown(in PointerEvent e)
    {
        _held = true;
        _mousePosition = new Vector3(e.WorldPosition, 0);
    }

    public void OnPointerDrag(in PointerEvent e)
    {
        if (!_held) return;
        var x = e.WorldPosition.X;
        var t = Target + (x - _mousePosition.X) * sensitivity;
        _mousePosition = new Vector3(e.WorldPosition, 0);
        Target = Wrap01(t);
        // Lay out at once, so that the picture is under the pointer in the frame of the move.
        Layout();
    }

    public void OnPointerUp(in PointerEvent e)
    {
        _held = false;
        Released();
    }

    protected virtual void Released() { }

    private void Layout()
    {
        if (!leftImage.Exists() || !rightImage.Exists()) return;
        var c = Owner.Position.X;
        var p = c + _wight * (Target - 0.5f);
        var left = p - HalfWidth(leftImage);
        var right = p + HalfWidth(rightImage);
        if (Target < 0.25f) left += _wight;
        else if (Target > 0.75f) right -= _wight;
        MoveX(leftImage.Owner, left);
        MoveX(rightImage.Owner, right);
    }

    private static void MoveX(SceneObject o, float x)
    {
        var p = o.Position;
        if (p.X != x) o.Position = new Vector3(x, p.Y, p.Z);
    }

    private static float HalfWidth(SwipeRotateImage? image) =>
        image.Exists() && image.SpriteRenderer is { } v ? v.Bounds.Width / 2 : 0f;

    private static void Mirror(SwipeRotateImage from, SwipeRotateImage? to, int index)
    {
        if (!to.Exists() || index >= from.correctPositions.Length) return;
        to.AddSpriteToCorrectPosition(index, from.correctPositions[index].currentObject);
    }

    protected static float Wrap01(float t) => t - MathF.Floor(t);
}
