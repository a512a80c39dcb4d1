/*
 * The action only starts a second routine, so the operation's own run ends while the throw is
 * still going. That routine has three stages split by two waits, and the objects stay
 * non-interactable from the first stage to the end of the last. The conditions are reset before
 * the first wait, inside the run, which is why AddReportsAtOnce declares them to the load check's
 * graph.
 */
namespace PutAway.Game;

/// <summary>
/// Throws objects in random directions: freezes them and resets <see cref="resetConditions"/>, waits
/// <see cref="animationDelay"/>, sends each off by a random displacement and turn over
/// <see cref="animationTime"/>, then lets each rest where and how it landed.
/// </summary>
public sealed class RandomMoveAndRotatePickupObjectOperation : Operation
{
    public PickupObject[] pickupObjects = [];
    public Vector3 minMove;
    public Vector3 maxMove;
    public float minRotation;
    public float maxRotation;
    public float animationTime = 0.5f;
    public float animationDelay;
    public Condition[] resetConditions = [];

    protected override void OperationAction() => StartRoutine(Throw());

    private IEnumerator<Wait> Throw()
    {
        foreach (var o in pickupObjects) o.SetInteractable(false);
        foreach (var c in resetConditions) c.SetDone(false);
        yield return Wait.Seconds(animationDelay);

        foreach (var o in pickupObjects)
        {
            o.SetMoveOnGround(false);
            o.Release();
            var move = minMove.GetRandom(maxMove);
            o.Owner.MoveTo(o.Owner.Position + move, animationTime).SetEase(Ease.OutCirc);
            var angle = Runtime.Random.Range(minRotation, maxRotation);
            o.Owner.RotateZBy(angle, animationTime).SetEase(Ease.OutCirc);
        }
        // The glide and the turn both last animationTime, so one wait covers them; the landing
        // angle below has to be read after it.
        yield return Wait.Seconds(animationTime);

        foreach (var o in pickupObjects)
        {
            o.RemoveRegion();
            o.SetRequiredStayPosition(Vector3.Zero);
            o.SetGroundRotation(o.Owner.EulerAngles.Z);
            o.SetMoveOnGround(true);
            o.SetInteractable(true);
        }
    }

    internal override void AddReportsAtOnce(ScriptGraph graph, List<(Condition Condition, bool? Value)> into)
    {
        // SetDone(false) makes a plain condition report false and a reverted one true, so the
        // value known beforehand equals the reverted flag.
        foreach (var c in resetConditions)
            if (c != null) into.Add((c, c.reverted));
    }

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
        ScriptChecks.Entries(check, this, nameof(resetConditions), resetConditions);
        // A reset only has an effect on a condition that some controller lists, so each entry is
        // checked for that too.
        for (var i = 0; i < resetConditions.Length; i++)
            ScriptChecks.Listed(check, this, $"{nameof(resetConditions)}[{i}]", resetConditions[i]);
    }
}
