namespace PutAway.Game;

public sealed partial class PickupObject
{
    private const float DepthPerOrder = -0.01f;

    /// <summary>Sets the sorting order and mirrors it in depth: order 100 is z = −1.</summary>
    public void SetSortingOrder(int value)
    {
        _zPosition = value * DepthPerOrder;
        // Owner, not the cached transform: a layer orders its objects at load, before an inactive one is created.
        var p = Owner.Position;
        Owner.Position = new Vector3(p.X, p.Y, _zPosition);
        _requiredStayPosition.Z = _zPosition;
        if (Renderer != null) Renderer.sortingOrder = value;
        OnSortingOrderChange.Raise();
    }

    /// <summary>The zero vector stands for the place where the object is now.</summary>
    public void SetRequiredStayPosition(Vector3 p)
    {
        if (p.LengthSquared() <= 1e-10f)
        {
            var here = _objectTransform.Position;
            p = new Vector3(here.X, here.Y, 0f);
        }
        _requiredStayPosition = new Vector3(p.X, p.Y, _zPosition);
    }

    /// <summary>Only x is taken; the object keeps its height and depth.</summary>
    public void SetStayPosition(Vector3 p) =>
        _requiredStayPosition = new Vector3(p.X, _objectTransform.Position.Y, _zPosition);

    public void SetSprite(Sprite? s)
    {
        if (s == sprite) return;
        sprite = s;
        RefreshSprite();
    }

    // The outline follows the new sprite's physics shapes.
    private void RefreshSprite()
    {
        if (fixedCollider || Renderer == null) return;
        Renderer.sprite = sprite;
        if (Renderer.sprite == null) return;
        if (_collider is not PolygonCollider2D polygon) return;
        for (var i = 0; i < polygon.PathCount; i++) polygon.SetPath(i, null);
        polygon.PathCount = sprite!.PhysicsShapeCount;
        for (var i = 0; i < sprite.PhysicsShapeCount; i++) polygon.SetPath(i, sprite.GetPhysicsShape(i));
    }

    public void SetRigidbodyType(BodyMode mode)
    {
        if (!_rigidbody.Exists()) return;
        _rigidbody.bodyType = mode;
        _rigidbody.Velocity = Vector2.Zero;
        _rigidbody.AngularVelocity = 0f;
    }

    public void SetInteractable(bool active) => blockInteractable = !active;
    public void SetReleaseIfWrong(bool value) => releaseIfWrong = value;
    public void SetMoveOnGround(bool value) => moveOnGround = value;
    public void SetGroundRotation(float value) => rotationOnGround = value;
    public void SetRotationSpeed(float value) => rotationSpeed = value;
    public void SetHardSortIndex(int value) => hardSortIndex = value;
    public void SetTouched(bool value) => _wasTouched = value;

    public void SetColliderActive(bool active)
    {
        if (_collider.Exists()) _collider.Enabled = active;
    }

    public void SetCorrectPositionsActive(bool active)
    {
        foreach (var p in correctPositions)
            if (p.Exists()) p.Owner.SetActive(active);
    }

    public void RemoveRegion() => _currentRegion = null;
}
