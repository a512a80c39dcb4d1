namespace PutAway.Game;

/// <summary>Plays through the levels by itself once started: every <see cref="delay"/> seconds it wins the level that is loaded, across scene loads.</summary>
public sealed class CompleteGame : Component
{
    public float delay = 3f;

    private Routine? _running;

    protected override void OnCreated() => Owner.DontDestroyOnLoad();

    public void StartCompleteGame() => _running ??= StartRoutine(Completing());

    private IEnumerator<Wait> Completing()
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            var level = Runtime.FindFirst<NextLevel>();
            if (level.Exists() && level.Owner.ActiveInHierarchy) level.ContextWin();
        }
    }
}
