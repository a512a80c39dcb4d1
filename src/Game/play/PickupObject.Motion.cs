namespace PutAway.Game;

public sealed partial class PickupObject
{
    public void PointerDown()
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

    public void PointerUp()
    {
        if (IsInputBlocked) return;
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
            var half = borders.ScreenInWorld * (infiniteDrag ? 1f : 0.5f);
            x = Math.Clamp(x, -half.X, half.X);
            y = Math.Clamp(y, -half.Y, half.Y);
        }
        _objectTransform.Position = new Vector3(x, y, _zPosition);
        _currentRegion = FindRegion(new Vector2(x, y), regions);
    }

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
