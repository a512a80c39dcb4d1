/*
 * Finds the object under the mouse once per frame, after the motions have been advanced, and
 * derives both the highlight and the cursor from it. A held object suppresses hovering and takes
 * the closed hand. The highlight is an ordinary motion entry, so it shares the one motion slot per
 * object with lift, settle and wobble and yields to them.
 */
namespace PutAway.Game;

public sealed partial class HandFeel
{
    private Feel? _hovered;
    private Vector2 _lastMouse = new(float.NaN);
    private bool _cursorShown;
    private bool _levelOwnsCursor;

    /// <summary>The object highlighted under the mouse, if any.</summary>
    public PickupObject? HoveredObject => _hovered?.Pickup.OrNull();

    private void UpdateHover()
    {
        var input = Runtime.Input;
        Feel? held = null;
        for (var i = 0; i < _feels.Count && held == null; i++)
            if (_feels[i].Pickup.Exists() && _feels[i].Pickup.IsPickedUp) held = _feels[i];

        Feel? over = null;
        // A missing pop-up manager counts as all pop-ups closed.
        if (held == null && !input.PrimaryHeld && PopUpsManager.Instance is not { IsAllClose: false } && !Runtime.Ui.IsPointerOverUi)
        {
            // Picking is only redone when the mouse moved; a still mouse keeps its answer.
            if (input.MousePosition == _lastMouse && _hovered != null) over = _hovered;
            else if (Runtime.Physics.Pick(input.ScreenToWorld(input.MousePosition)) is { } hit
                     && hit.GetComponent<PickupObject>() is { } p && CanPick(p))
                over = Find(p);
        }
        _lastMouse = input.MousePosition;
        SetHovered(over);
        ShowCursor(held != null ? grabCursor : over != null ? handCursor : null);
    }

    private static bool CanPick(PickupObject p) => !(p.canBlockInteractable && p.blockInteractable);

    private void SetHovered(Feel? over)
    {
        if (over == _hovered) return;
        // Only a hover pose is reset here; a lift, settle or wobble that replaced it keeps
        // running.
        if (_hovered is { Motion: HandMotion.Hover } previous && previous.Visual is { } v)
        {
            Rest(v);
            previous.Motion = HandMotion.None;
        }
        _hovered = over;
        if (over is { Motion: HandMotion.None }) Start(over.Pickup, HandMotion.Hover, liftSeconds);
    }

    private void ShowCursor(Sprite? cursor)
    {
        if (_levelOwnsCursor) return;
        // Without a cursor of its own to take back, this leaves the current one alone.
        if (cursor == null && !_cursorShown) return;
        if (Runtime.Input.CursorSprite == cursor) return;
        Runtime.Input.SetCursor(cursor, cursor == null ? Vector2.Zero : cursorHotSpot);
        _cursorShown = cursor != null;
    }
}
