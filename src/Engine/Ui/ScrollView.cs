using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// Lets the player drag <see cref="content"/> sideways inside <see cref="viewport"/> (the scroll view's own
/// rectangle when unset), which also clips what is drawn and hit. A press that moves more than the drag
/// threshold becomes a drag: the content follows the pointer and the press no longer clicks the button under
/// it. After the release the content glides on briefly (<see cref="inertia"/>). Dragging and gliding never
/// push the content's edges inside the viewport's (no elastic overshoot); code may write the content's
/// anchored x at any time, and such a write stops the glide. A disabled scroll view does not move but still clips.
/// </summary>
public sealed class ScrollView : Component, IUiBeginDragHandler, IUiPointerDragHandler, IUiEndDragHandler, IUpdatable
{
    public UiRect? content;
    public UiRect? viewport;
    public bool inertia = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    private Vector2 _velocity;
    private bool _dragging;
    private int _movedFrame = -1;
    private float _lastX;

    public UiRect? Content { get => content; set => content = value; }
    public UiRect? Viewport { get => viewport; set => viewport = value; }

    /// <summary>True between the start of a drag and the pointer's release.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Glide speed in pixels per second (only x is used).</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = new Vector2(value.X, 0f); }

    /// <summary>Ends the glide at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    internal UiRect? ViewportRect => viewport.Exists() ? viewport : UiTree.Find<UiRect>(Owner);

    protected internal override void OnCreated()
    {
        if (UiTree.Find<UiRect>(Owner) == null) Owner.AddComponent<UiRect>();
    }

    protected internal override void OnDisabled()
    {
        _dragging = false;
        StopMovement();
    }

    void IUiBeginDragHandler.OnUiBeginDrag(UiPointerEvent e)
    {
        _dragging = true;
        StopMovement();
    }

    void IUiPointerDragHandler.OnUiPointerDrag(UiPointerEvent e)
    {
        if (!_dragging || !content.Exists()) return;
        var moved = Move(e.Delta.X);
        var dt = Runtime.Time.DeltaTime;
        if (dt > 0) _velocity.X = MathHelper.Lerp(_velocity.X, moved / dt, Math.Min(1f, dt * 10f));
        _movedFrame = Runtime.Time.FrameCount;
    }

    void IUiEndDragHandler.OnUiEndDrag(UiPointerEvent e)
    {
        _dragging = false;
        if (!inertia) StopMovement();
    }

    void IUpdatable.Update()
    {
        var dt = Runtime.Time.DeltaTime;
        if (_dragging)
        {
            // A finger held still slows the glide it will leave behind.
            if (_movedFrame != Runtime.Time.FrameCount) _velocity.X = MathHelper.Lerp(_velocity.X, 0f, Math.Min(1f, dt * 10f));
            return;
        }
        if (_velocity.X == 0f || !content.Exists()) return;
        if (content.anchoredPosition.X != _lastX)
        {
            StopMovement();
            return;
        }
        var wanted = _velocity.X * dt;
        var moved = Move(wanted);
        _velocity.X = moved != wanted ? 0f : _velocity.X * MathF.Pow(decelerationRate, dt);
        if (Math.Abs(_velocity.X) < 1f) StopMovement();
    }

    /// <summary>Moves the content by up to <paramref name="dx"/> pixels without pulling an edge inside the viewport; returns the move made.</summary>
    private float Move(float dx)
    {
        var c = content!.Rect;
        var v = ViewportRect?.Rect ?? c;
        var hi = v.Left - c.Left;
        var lo = v.Right - c.Right;
        if (lo > hi) lo = hi;
        // Content already out of bounds (placed by code) may move back but not further out.
        var moved = Math.Clamp(dx, Math.Min(lo, 0f), Math.Max(hi, 0f));
        if (moved != 0f) content.AnchoredX += moved;
        _lastX = content.anchoredPosition.X;
        return moved;
    }
}
