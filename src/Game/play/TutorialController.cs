namespace PutAway.Game;

/// <summary>Starts a level's drag hint once every pop-up is closed and <see cref="delay"/> seconds have passed.</summary>
public sealed class TutorialController : Component
{
    public PickupObject[] tutorialObjects = [];
    public float delay;

    protected override void OnFirstEnabled() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => PopUpsManager.Instance is not { } popUps || popUps.IsAllClose);
        yield return Wait.Seconds(delay);
        foreach (var o in tutorialObjects)
            if (o.Exists()) o.CheckTutorial();
    }
}
