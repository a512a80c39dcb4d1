namespace PutAway.Game;

public sealed partial class PickupObject
{
    private const float PushDistance = 0.5f;

    /// <summary>
    /// The placement check: the first reachable position, free ones before occupied ones, nearer before farther,
    /// list order on ties. With <paramref name="triggerActions"/> false it places or un-places without events.
    /// </summary>
    public void CheckCorrectPosition(bool triggerActions)
    {
        var wasPlaced = isPlacedCorrect;
        var chosen = ChoosePosition();
        if (chosen != null) TakePosition(chosen, triggerActions, wasPlaced);
        else StayInWrongPlace(triggerActions);
    }

    private CorrectPosition? ChoosePosition()
    {
        var here = _objectTransform.Position2D;
        var candidates = new List<(CorrectPosition Position, bool Occupied, float Distance)>();
        foreach (var p in correctPositions)
        {
            if (!p.Exists() || !p.Owner.ActiveInHierarchy) continue;
            if (!allowPlaceOnPlacedPosition && p.currentObject.Exists()) continue;
            candidates.Add((p, p.IsPlaced, Vector2.Distance(here, p.Position)));
        }
        // OrderBy is stable, so equal keys keep list order.
        foreach (var c in candidates.OrderBy(c => c.Occupied).ThenBy(c => c.Distance))
            if (c.Position.Reaches(here)) return c.Position;
        return null;
    }

    private void TakePosition(CorrectPosition p, bool triggerActions, bool wasPlaced)
    {
        CurrentCorrectPosition = p;
        DropCorrectPosition();
        var target = p.Position;
        _requiredStayPosition = new Vector3(target.X, target.Y, _zPosition);
        isPlacedCorrect = true;
        _rotationOnCorrectPlaced = p.RotationOnCorrectPosition;
        if (p.currentObject.Exists() && p.currentObject != this)
        {
            p.currentObject.PushObject();
            p.RemoveObject(this);
        }
        p.SetObject(this);
        if (setPositionParent) _objectTransform.SetParent(p.Owner);
        if (createInStackOrder && !instanseInStack && Stacks.Exists()) JoinStack();
        if (!triggerActions) return;
        OnObjectPickDown.Raise(this);
        OnObjectRealisedInCorrectPlace.Raise(this);
        if (!wasPlaced) OnPlayCorrectSound.Raise();
    }

    private void JoinStack()
    {
        Stacks!.pickupObjects.Add(this);
        Stacks.inStart();
        Stacks.UpdateCurrentStackOrder();
        if (destroyRigidbody && _rigidbody.Exists()) _rigidbody.Destroy();
        var p = _objectTransform.Position;
        _objectTransform.Position = new Vector3(p.X, correctPositions[0].Position.Y, p.Z);
        allowVerticalMovement = false;
        instanseInStack = true;
    }

    private void StayInWrongPlace(bool triggerActions)
    {
        if (setPositionParent) _objectTransform.SetParent(FindSceneRoot());
        if (!releaseIfWrong)
        {
            CurrentCorrectPosition = null;
            var p = _objectTransform.Position;
            _requiredStayPosition = new Vector3(p.X, p.Y, _zPosition);
            isPlacedCorrect = false;
            if (rigidbodyObject.Exists()) rigidbodyObject.RigidbodyStart(this);
        }
        else if (CurrentCorrectPosition.Exists()) CurrentCorrectPosition.SetObject(this);
        if (!triggerActions) return;
        OnObjectPickDown.Raise(this);
        OnObjectRealisedInWrongPlace.Raise(this);
    }

    // The level's root node; a scene without one (a test or a bare scene) puts the object at the top.
    private SceneObject? FindSceneRoot()
    {
        var scene = _objectTransform.Scene;
        if (scene == null) return null;
        foreach (var root in scene.RootObjects)
            if (root.GetComponentInChildren<RootObject>() is { } found) return found.Owner;
        return null;
    }

    /// <summary>Leaves every correct position of the list, in order. <see cref="CurrentCorrectPosition"/> is kept.</summary>
    public void DropCorrectPosition()
    {
        isPlacedCorrect = false;
        foreach (var p in correctPositions.ToArray())
            if (p.Exists()) p.RemoveObject(this);
    }

    /// <summary>Pushed out by another object: glides half a unit away in a random direction.</summary>
    public void PushObject()
    {
        OnObjectDrop.Raise(this);
        var d = GetRandomDisplacement(PushDistance);
        _requiredStayPosition += new Vector3(d, 0f);
        DropCorrectPosition();
    }

    /// <summary>Un-places the object without telling its position's listeners.</summary>
    public void Release()
    {
        isPlacedCorrect = false;
        // Only our own registration: the place may hold another object by now.
        if (CurrentCorrectPosition.Exists() && CurrentCorrectPosition.currentObject == this)
            CurrentCorrectPosition.currentObject = null;
    }

    public Vector2 GetRandomDisplacement(float d)
    {
        var theta = MathHelper.ToRadians(Runtime.Random.Range(0f, 360f));
        return new Vector2(MathF.Cos(theta) * d, MathF.Sin(theta) * d);
    }
}
