namespace PutAway.Game;

/// <summary>
/// A sponge that only has a place between two bottles once they stand together. A second after either bottle
/// is let go (or any object of <see cref="stackObjects"/> is taken), the bottles are measured on the table (depth aside): close enough,
/// the sponge's place is open; too far apart, it is moved out of reach. Taking any object of the row knocks
/// the sponge off at once and un-passes <see cref="winOnCorrectPosition"/>.
/// </summary>
public sealed class Sponge : Component, ICheckedConfig
{
    /// <summary>Where the place waits, out of every object's reach, while the bottles stand apart.</summary>
    public static readonly Vector3 FarAway = new(0f, 10000f, 0f);

    /// <summary>Seconds between a move of the bottles and their measurement.</summary>
    public const float CheckDelay = 1f;

    public WinOnCorrectPosition? winOnCorrectPosition;
    public PickupObject? spongeObj;
    public Body2D? spongeRigidbody;
    public StackObjects? stackObjects;
    public PickupObject? bottle1;
    public PickupObject? bottle2;
    public float minDistanceBetweenBottles = 1f;
    public CorrectPosition? correctPosition;

    private Vector3 _startCorrectPosition;
    private double _lastCheckDue = double.NegativeInfinity;

    /// <summary>Whether the sponge's place is where it belongs, between the bottles.</summary>
    public bool IsPlaceOpen => correctPosition.Exists() && correctPosition.Owner.LocalPosition == _startCorrectPosition;

    /// <summary>Whether a measurement of the bottles is still to come.</summary>
    public bool IsChecking => Runtime.Time.TimeSinceStart < _lastCheckDue;

    public (string Field, string Problem)? CheckConfig()
    {
        if (spongeObj == null) return (nameof(spongeObj), "needs the sponge");
        if (bottle1 == null || bottle2 == null) return (bottle1 == null ? nameof(bottle1) : nameof(bottle2), "needs both bottles");
        if (bottle1 == bottle2) return (nameof(bottle2), "must be another bottle than bottle1");
        if (correctPosition == null) return (nameof(correctPosition), "needs the sponge's place");
        if (minDistanceBetweenBottles <= 0f) return (nameof(minDistanceBetweenBottles), "must be above 0 units");
        return null;
    }

    protected override void OnFirstEnabled()
    {
        if (correctPosition.Exists()) _startCorrectPosition = correctPosition.Owner.LocalPosition;
        // Bottles that start apart leave no place until they are brought together.
        Measure();
        foreach (var bottle in new[] { bottle1, bottle2 })
        {
            if (!bottle.Exists()) continue;
            bottle.OnObjectRealisedInCorrectPlace.AddListener(_ => CheckBottles());
            bottle.OnObjectRealisedInWrongPlace.AddListener(_ => CheckBottles());
        }
        if (spongeObj.Exists())
        {
            spongeObj.OnObjectRealisedInCorrectPlace.AddListener(s => s.SetMoveOnGround(true));
            spongeObj.OnObjectRealisedInWrongPlace.AddListener(s => s.SetMoveOnGround(false));
        }
        if (!stackObjects.Exists()) return;
        foreach (var o in stackObjects.pickupObjects)
        {
            if (!o.Exists()) continue;
            o.OnObjectPickedUp.AddListener(_ =>
            {
                CheckBottles();
                DropSponge();
            });
            o.OnObjectPickDown.AddListener(_ =>
            {
                if (spongeObj.Exists()) spongeObj.CheckCorrectPosition(true);
            });
        }
    }

    private void CheckBottles()
    {
        _lastCheckDue = Runtime.Time.TimeSinceStart + CheckDelay;
        StartRoutine(MeasureLater());
    }

    private IEnumerator<Wait> MeasureLater()
    {
        yield return Wait.Seconds(CheckDelay);
        Measure();
    }

    private void Measure()
    {
        if (!correctPosition.Exists() || !bottle1.Exists() || !bottle2.Exists()) return;
        var together = Vector2.Distance(bottle1.Owner.Position2D, bottle2.Owner.Position2D) <= minDistanceBetweenBottles;
        if (together)
        {
            correctPosition.Owner.LocalPosition = _startCorrectPosition;
            return;
        }
        correctPosition.Owner.Position = FarAway;
        // A sponge still resting on its place would hang in the air between bottles that moved apart.
        if (spongeObj.Exists() && spongeObj.IsPlacedCorrect && spongeObj.CurrentCorrectPosition == correctPosition) DropSponge();
    }

    private void DropSponge()
    {
        if (winOnCorrectPosition.Exists()) winOnCorrectPosition.WinConditionPass = false;
        if (!spongeObj.Exists()) return;
        spongeObj.SetMoveOnGround(false);
        if (spongeRigidbody.Exists()) spongeRigidbody.bodyType = BodyMode.Dynamic;
        // A sponge that falls through its own physics (a RigidbodyObject) falls solid, so that it lands on the
        // worktop instead of dropping through it as the trigger it is while held.
        if (spongeObj.rigidbodyObject.Exists()) spongeObj.rigidbodyObject.RigidbodyStart(spongeObj);
        spongeObj.DropCorrectPosition();
    }
}
