namespace PutAway.Game;

public sealed partial class PickupObject
{
    private void PointerDown()
    {
        if (IsInputBlocked)
        {
            if (IsBlocked) OnObjectTouchedWhileLocked.Raise(this);
            return;
        }
        if (animator.Exists()) animator.SetTrigger("Up");
        _mouseAndObjectOffset = _objectTransform.Position2D - InputStatic.GetMousePosition();
        IsPickedUp = true;
        _wasTouched = true;
        OnObjectPickedUp.Raise(this);
        if (!releaseIfWrong) DropCorrectPosition();
    }

    private void PointerUp()
    {
        if (IsInputBlocked) return;
        PutDown();
    }

    /// <summary>Lets go of a held object as if the pointer had lifted where the object is (a pop-up opened mid-drag).</summary>
    public void LetGo()
    {
        if (IsPickedUp) PutDown();
    }

    private void PutDown()
    {
        IsPickedUp = false;
        if (animator.Exists()) animator.SetTrigger("Down");
        CheckCorrectPosition(true);
    }

    private void DragStep()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 0) return;
        var finger = input.ScreenToWorld(input.GetTouch(0).Position);
        var current = _objectTransform.Position;
        float y;
        if (allowVerticalMovement) y = finger.Y + _mouseAndObjectOffset.Y;
        else
        {
            y = current.Y;
            _mouseAndObjectOffset.Y = 0;
        }
        var x = finger.X + _mouseAndObjectOffset.X;
        OnObjectMove.Raise(current.X - x);

        var borders = Borders.Instance;
        if (borders != null)
        {
            // The whole picture stays inside, not only its centre: nothing is left half off the edge or under the bar.
            var area = borders.PlayArea(infiniteDrag);
            var art = _renderer.Exists() && !infiniteDrag ? _renderer!.Bounds : new RectangleF(current.X, current.Y, 0, 0);
            x = ClampInside(x, area.Left + (current.X - art.Left), area.Right - (art.Right - current.X));
            y = ClampInside(y, area.Bottom + (current.Y - art.Bottom), area.Top - (art.Top - current.Y));
        }
        _objectTransform.Position = new Vector3(x, y, _zPosition);
        _currentRegion = FindRegion(new Vector2(x, y), regions);
    }

    // A dropped thing that physics carries off (a level without a floor, a push past a wall) comes back to the
    // edge and stops there, so that the player can always pick it up again.
    private void KeepDroppedInside()
    {
        if (infiniteDrag || !_rigidbody.Exists() || _rigidbody!.BodyType != BodyMode.Dynamic) return;
        // The view rather than the drag area: a level's floor may lie below the area a drag is held in.
        if (Borders.Instance?.ReachableArea() is not { } area) return;
        var current = _objectTransform.Position;
        if (area.Contains(new Vector2(current.X, current.Y))) return;
        var art = _renderer.Exists() ? _renderer!.Bounds : new RectangleF(current.X, current.Y, 0, 0);
        var x = ClampInside(current.X, area.Left + (current.X - art.Left), area.Right - (art.Right - current.X));
        var y = ClampInside(current.Y, area.Bottom + (current.Y - art.Bottom), area.Top - (art.Top - current.Y));
        _objectTransform.Position = new Vector3(x, y, current.Z);
        _rigidbody.Velocity = Vector2.Zero;
    }

    // A thing larger than the area sits in its middle.
    private static float ClampInside(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : (min + max) / 2;

    private void GlideStep()
    {
        var step = automoveSpeed * Runtime.Time.DeltaTime;
        var current = _objectTransform.Position;
        if (current == _requiredStayPosition) return;
        _objectTransform.Position = MathUtil.MoveTowards(current, _requiredStayPosition, step);
    }

    private void RotationStep()
    {
        if (!_wasTouched) return;
        float target;
        if (isPlacedCorrect)
        {
            if (!IsPickedUp && !moveOnGround) return;
            target = _rotationOnCorrectPlaced;
        }
        else if (_currentRegion.Exists() && _currentRegion.Priority > priority)
        {
            if (!IsPickedUp && !moveOnGround) return;
            target = IsPickedUp ? _currentRegion.ObjectRotationOnHold : _currentRegion.ObjectRotationOnGround;
        }
        else
        {
            if (!IsPickedUp && !moveOnGround) return;
            target = IsPickedUp ? rotationOnHold : rotationOnGround;
        }
        var t = Math.Clamp(rotationSpeed * Runtime.Time.DeltaTime, 0f, 1f);
        var rotation = MathUtil.Nlerp(_objectTransform.Rotation, MathUtil.RotationZ(target), t);
        if (rotation != _objectTransform.Rotation) _objectTransform.Rotation = rotation;
    }

    private static Region? FindRegion(Vector2 position, Region[] regions)
    {
        Region? best = null;
        var bestPriority = int.MinValue;
        foreach (var region in regions)
        {
            if (!region.Exists()) continue;
            var found = region.FindRegion(position, out var regionPriority);
            if (found != null && regionPriority > bestPriority)
            {
                best = found;
                bestPriority = regionPriority;
            }
        }
        return best;
    }
}
