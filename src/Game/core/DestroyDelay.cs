namespace PutAway.Game;

/// <summary>Destroys its whole object <see cref="delay"/> seconds of game time after it is created.</summary>
public sealed class DestroyDelay : Component
{
    public float delay = 1f;

    protected override void OnCreated() => StartRoutine(DestroyLater());

    /// <summary>Destroys the component's whole scene object (not only the component).</summary>
    public new void Destroy() => Owner.Destroy();

    private IEnumerator<Wait> DestroyLater()
    {
        yield return Wait.Seconds(delay);
        Destroy();
    }
}
