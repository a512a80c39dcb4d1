/*
 * Turns the frame's raw presses, releases and moves into UI events. A press looks up one target
 * for each kind of event and keeps them until the release, so a drag goes on reaching its object
 * after the pointer has left it. MoveHeld turns the press into a drag once it passes the
 * threshold, and Release ends it as either a click or a drag. Hover is tracked apart from presses,
 * and every event goes out through Deliver.
 */
namespace PutAway.Engine.Ui;

public sealed partial class UiSystem
{
    private bool _pressActive;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;
    private SceneObject? _downTarget;
    private SceneObject? _dragTarget;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _hoverTarget;

    /// <summary>The object under the pointer that handles hover (enter and exit), if any.</summary>
    public SceneObject? HoveredObject => _hoverTarget.OrNull();

    /// <summary>This frame's presses and releases in order, then the held pointer's move.</summary>
    private void DispatchPointerTransitions()
    {
        var input = Runtime.Input;
        // True when the last transition was a release, in which case the move at the end of the
        // frame belongs to no press.
        var endedWithRelease = false;
        var transitions = input.FrameTransitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var (down, position) = transitions[i];
            if (down)
            {
                Press(position);
                endedWithRelease = false;
            }
            else
            {
                // Moves first, so a press and release within one frame can still be a drag: with
                // the threshold at 10, pressing at x 0 and releasing at x 30 gives BeginDrag,
                // Drag, Up and EndDrag, but no Click.
                MoveHeld(position);
                Release(position);
                endedWithRelease = true;
            }
        }
        if (input.PrimaryHeld && !endedWithRelease) MoveHeld(input.MousePosition);
        // Runs every frame, even for a still pointer, so UI that appears or moves under it also
        // gets enter and exit.
        UpdateHover(input.MousePosition);
    }

    /// <summary>Sends exit to the previous hover target and enter to the new one when the pointer changed target.</summary>
    private void UpdateHover(Vector2 position)
    {
        var hit = RaycastTop(position)?.Owner;
        var target = FindTarget(hit, UiEventKind.Enter);
        var previous = _hoverTarget.OrNull();
        if (target == previous) return;
        // Stored before delivery, so handlers that read HoveredObject already see the new target.
        _hoverTarget = target;
        var e = new UiPointerEvent(position, Vector2.Zero, hit, position);
        if (previous != null) Deliver(previous, UiEventKind.Exit, e);
        if (target != null) Deliver(target, UiEventKind.Enter, e);
    }

    private void Press(Vector2 position)
    {
        var hit = RaycastTop(position)?.Owner;
        _pressActive = true;
        _dragging = false;
        _pressPosition = position;
        _lastDragPosition = position;
        // Each kind climbs from the hit on its own, so the targets may differ: a child can take
        // the click while its parent takes the drag.
        _downTarget = FindTarget(hit, UiEventKind.Down);
        _dragTarget = FindTarget(hit, UiEventKind.Drag);
        _upTarget = FindTarget(hit, UiEventKind.Up);
        _clickTarget = FindTarget(hit, UiEventKind.Click);

        // A press anywhere but on the focused field ends its edit.
        if (FocusedInput is { } focused && _clickTarget != focused.Owner) SetFocus(null);
        // A finger put down on a gliding strip stops it.
        if (_dragTarget != null)
            foreach (var c in _dragTarget._components)
                if (c is ScrollView { _live: true } sv) sv.StopMovement();

        Deliver(_downTarget, UiEventKind.Down, new UiPointerEvent(position, Vector2.Zero, hit, position));
    }

    private void MoveHeld(Vector2 position)
    {
        if (!_pressActive) return;
        if (!_dragging)
        {
            // Without a drag target the press never becomes a drag and can still click, however
            // far it moves. The distance must exceed the threshold: at 10, a move of exactly 10
            // does not start one.
            if (!_dragTarget.Exists() || Vector2.Distance(position, _pressPosition) <= DragThreshold) return;
            _dragging = true;
            Deliver(_dragTarget, UiEventKind.BeginDrag,
                new UiPointerEvent(position, Vector2.Zero, RaycastTop(position)?.Owner, _pressPosition));
        }
        if (position == _lastDragPosition) return;
        // The first delta counts from the press position, not from where the threshold was passed.
        // Pressed at x 100 and moved to x 112, the first Drag carries 12, so the deltas add up to
        // the full movement.
        var e = new UiPointerEvent(position, position - _lastDragPosition, RaycastTop(position)?.Owner, _pressPosition);
        _lastDragPosition = position;
        Deliver(_dragTarget, UiEventKind.Drag, e);
    }

    private void Release(Vector2 position)
    {
        if (!_pressActive) return;
        _pressActive = false;
        var hit = RaycastTop(position)?.Owner;
        var e = new UiPointerEvent(position, Vector2.Zero, hit, _pressPosition);
        Deliver(_upTarget, UiEventKind.Up, e);
        // A click needs the release to resolve to the same click target as the press; sliding off
        // a button before letting go cancels it. Up has already been delivered here, and EndDrag
        // comes last.
        if (!_dragging && _clickTarget != null && FindTarget(hit, UiEventKind.Click) == _clickTarget)
            Deliver(_clickTarget, UiEventKind.Click, e);
        if (_dragging) Deliver(_dragTarget, UiEventKind.EndDrag, e);
        _dragging = false;
        _downTarget = _dragTarget = _upTarget = _clickTarget = null;
    }

    /// <summary>The hit object or its nearest ancestor with a live component handling <paramref name="kind"/>.</summary>
    private static SceneObject? FindTarget(SceneObject? hit, UiEventKind kind)
    {
        for (var o = hit; o != null; o = o.Parent)
            foreach (var c in o._components)
                if (c._live && Handles(c, kind)) return o;
        return null;
    }

    /// <summary>
    /// Enter and Exit match either interface, so an object that handles just one of them still
    /// becomes the hover target. BeginDrag and EndDrag go to the target found for Drag, so an
    /// object needs a live drag handler to receive them.
    /// </summary>
    private static bool Handles(Component c, UiEventKind kind) => kind switch
    {
        UiEventKind.Down => c is IUiPointerDownHandler,
        UiEventKind.BeginDrag => c is IUiBeginDragHandler,
        UiEventKind.Drag => c is IUiPointerDragHandler,
        UiEventKind.EndDrag => c is IUiEndDragHandler,
        UiEventKind.Up => c is IUiPointerUpHandler,
        UiEventKind.Enter or UiEventKind.Exit => c is IUiPointerEnterHandler or IUiPointerExitHandler,
        _ => c is IUiPointerClickHandler,
    };

    /// <summary>Delivers to every live handler on the target; a handler's exception is logged and the others still run.</summary>
    private void Deliver(SceneObject? target, UiEventKind kind, UiPointerEvent e)
    {
        // The target was chosen at the press and may have been destroyed since.
        if (!target.Exists()) return;
        var comps = target._components;
        // Indexed, with the count read again each time, because a handler may add or remove
        // components on the target; a foreach would throw.
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c._live) continue;
            try
            {
                switch (kind)
                {
                    case UiEventKind.Down when c is IUiPointerDownHandler h: h.OnUiPointerDown(e); break;
                    case UiEventKind.BeginDrag when c is IUiBeginDragHandler h: h.OnUiBeginDrag(e); break;
                    case UiEventKind.Drag when c is IUiPointerDragHandler h: h.OnUiPointerDrag(e); break;
                    case UiEventKind.EndDrag when c is IUiEndDragHandler h: h.OnUiEndDrag(e); break;
                    case UiEventKind.Up when c is IUiPointerUpHandler h: h.OnUiPointerUp(e); break;
                    case UiEventKind.Click when c is IUiPointerClickHandler h: h.OnUiPointerClick(e); break;
                    case UiEventKind.Enter when c is IUiPointerEnterHandler h: h.OnUiPointerEnter(e); break;
                    case UiEventKind.Exit when c is IUiPointerExitHandler h: h.OnUiPointerExit(e); break;
                }
            }
            catch (Exception ex) { Runtime.Log.Exception(ex, c); }
        }
    }
}
