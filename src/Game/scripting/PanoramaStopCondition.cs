namespace PutAway.Game;

/// <summary>
/// On each release of its panorama: whether it came to rest on one of <see cref="stops"/> (scroll positions;
/// a picture shown twice side by side has two for the same view).
/// </summary>
public sealed class PanoramaStopCondition : Condition, ISceneChecked
{
    public SwipeRotateImageItemWithCorrectPosition? panorama;
    public float[] stops = [];

    protected override void OnFirstEnabled() => panorama?.OnReleaseEvent.AddListener(Check);

    /// <summary>True when the panorama has settled on a stop and that stop is one of ours.</summary>
    public bool Holds()
    {
        if (!panorama.Exists() || !panorama.IsCorrect) return false;
        foreach (var s in stops)
            if (MathF.Abs(panorama.ScrollPosition - s) < 1e-4f) return true;
        return false;
    }

    private void Check() => SetDone(Holds());

    public void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(panorama), panorama);
}
