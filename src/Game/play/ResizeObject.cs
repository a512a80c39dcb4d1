/*
 * Pick-up and put-down events only set a shared target scale and start a routine, which steps the
 * node toward that target once per frame until it arrives.
 */
namespace PutAway.Game;

/// <summary>Grows its node by a tenth while the object is held and shrinks it back when it is put down.</summary>
public sealed class ResizeObject : Component
{
    private const float HeldScale = 1.1f;

    public PickupObject? pickupObject;
    public SceneObject? objectTransform;
    public float resizeSpeed = 10f;

    private Vector3 _originalScale;
    private Vector3 _targetScale;

    protected override void OnFirstEnabled()
    {
        if (!pickupObject.Exists() || !objectTransform.Exists()) return;
        pickupObject.OnObjectRealisedInCorrectPlace.AddListener(ResizeDown);
        pickupObject.OnObjectRealisedInWrongPlace.AddListener(ResizeDown);
        pickupObject.OnObjectPickedUp.AddListener(ResizeUp);
        // Read once, before any resize, so both targets derive from the resting size and repeated
        // pick-ups do not compound: 1 grows to 1.1 and returns to 1.
        _originalScale = objectTransform.LocalScale;
    }

    public void ResizeUp(PickupObject o)
    {
        if (!Owner.ActiveInHierarchy) return;
        _targetScale = _originalScale * HeldScale;
        StartRoutine(Resize());
    }

    public void ResizeDown(PickupObject o)
    {
        if (!Owner.ActiveInHierarchy) return;
        _targetScale = _originalScale;
        StartRoutine(Resize());
    }

    // Overlapping runs all step toward the same, latest target.
    private IEnumerator<Wait> Resize()
    {
        while (objectTransform.Exists())
        {
            var scale = objectTransform.LocalScale;
            if (Vector3.Distance(scale, _targetScale) <= 0.00001f) yield break;
            // Scaling by frame time makes resizeSpeed a rate in scale units per second: at 10, a
            // 0.02 s frame gives a step of 0.2.
            objectTransform.LocalScale = MathUtil.MoveTowards(scale, _targetScale, resizeSpeed * Runtime.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }
}
