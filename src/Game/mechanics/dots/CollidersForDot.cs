namespace PutAway.Game;

/// <summary>
/// Beside a pickup object with a body: its colliders are pass-through while it is held and solid once it is let
/// go; placed, it rests still; knocked off by a <see cref="ColliderForDotsDisabler"/> or pushed off its place by
/// another object, it falls through and turns solid again <see cref="autoEnableTime"/> seconds after the last knock.
/// </summary>
public sealed class CollidersForDot : Component, ICheckedConfig
{
    public Collider2D[] colliders = [];
    public int stackableLayer;
    public float autoEnableTime = 1f;

    private Routine? _enableRoutine;
    private PickupObject? _pickupObject;
    private Body2D? _rigidbody;

    /// <summary>True while a knock-off waits to turn the colliders solid again.</summary>
    public bool IsReenablePending => _enableRoutine is { IsRunning: true };

    public (string Field, string Problem)? CheckConfig()
    {
        if (colliders.Length == 0) return (nameof(colliders), "needs at least one collider to switch");
        if (Array.Exists(colliders, c => c == null)) return (nameof(colliders), "has an empty entry");
        if (stackableLayer is < 0 or > 31) return (nameof(stackableLayer), "must be a layer from 0 to 31");
        if (autoEnableTime < 0f) return (nameof(autoEnableTime), "must not be negative");
        return null;
    }

    protected override void OnCreated()
    {
        _pickupObject = GetComponent<PickupObject>();
        _rigidbody = GetComponent<Body2D>();
    }

    protected override void OnFirstEnabled()
    {
        if (_pickupObject is not { } pickup || !pickup.Exists()) return;
        pickup.OnObjectPickedUp.AddListener(_ =>
        {
            SetBodyMode(BodyMode.Static);
            pickup.SetMoveOnGround(false);
            SetCollidersActive(false, false);
        });
        pickup.OnObjectPickDown.AddListener(o =>
        {
            if (!o.IsPlacedCorrect) SetBodyMode(BodyMode.Dynamic);
            SetCollidersActive(true, false);
        });
        pickup.OnObjectRealisedInCorrectPlace.AddListener(_ =>
        {
            SetBodyMode(BodyMode.Static);
            pickup.SetMoveOnGround(true);
            Owner.Layer = stackableLayer;
        });
        pickup.OnObjectRealisedInWrongPlace.AddListener(_ => SetBodyMode(BodyMode.Dynamic));
        // Pushed off its place by another object, it would rest in mid-air as a static body: it falls instead.
        pickup.OnObjectDrop.AddListener(_ => SetCollidersActive(false, true));
    }

    /// <summary>
    /// Makes the colliders solid or pass-through and drops a pending re-enable. A knock-off
    /// (<paramref name="resetDelayed"/>) also lets the object fall from its place and turns it solid later.
    /// </summary>
    public void SetCollidersActive(bool active, bool resetDelayed)
    {
        foreach (var c in colliders)
            if (c.Exists()) c.isTrigger = !active;
        _enableRoutine?.Stop();
        _enableRoutine = null;
        if (active) return;
        if (resetDelayed)
        {
            _pickupObject?.SetMoveOnGround(false);
            Owner.Layer = stackableLayer;
            // A placed object rests as a static body; knocked off, it must fall for real.
            SetBodyMode(BodyMode.Dynamic);
            _enableRoutine = StartRoutine(EnableLater());
        }
        if (_pickupObject.Exists() && _pickupObject.IsPlacedCorrect) _pickupObject.DropCorrectPosition();
    }

    private IEnumerator<Wait> EnableLater()
    {
        yield return Wait.Seconds(autoEnableTime);
        foreach (var c in colliders)
            if (c.Exists()) c.isTrigger = false;
    }

    private void SetBodyMode(BodyMode mode)
    {
        if (_rigidbody.Exists()) _rigidbody.BodyType = mode;
    }

    /// <summary>The dot handling of the object a collider belongs to (its own, else its body's).</summary>
    internal static CollidersForDot? Of(Collider2D collider) =>
        collider.GetComponent<CollidersForDot>() ?? collider.AttachedBody?.GetComponent<CollidersForDot>();

    /// <summary>The pickup object a collider belongs to (its own, else its body's).</summary>
    internal static PickupObject? PickupOf(Collider2D collider) =>
        collider.GetComponent<PickupObject>() ?? collider.AttachedBody?.GetComponent<PickupObject>();
}
