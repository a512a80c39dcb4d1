namespace PutAway.Game;

/// <summary>
/// The hint panel's eraser: keeps the cover (<see cref="erase"/>) whole again on every scene load, moves the
/// panel's light to its place each frame, and owns <see cref="OnHintUsed"/>, raised on every rub of the cover.
/// </summary>
public sealed class Pinter : Singleton<Pinter>, IUpdatable
{
    public Erase? erase;
    public UiRect? light;
    public UiRect? lightPos;

    private static readonly RuntimeLocal<Signal?> _onHintUsed = new();
    private Action<Scene>? _onSceneLoaded;

    /// <summary>Raised on every drag of the eraser over the hint picture; shared by every instance of the run.</summary>
    public static Signal OnHintUsed => _onHintUsed.Value ??= new Signal();

    protected override void SetUpSingleton()
    {
        _onSceneLoaded = _ => OnSceneLoaded();
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
    }

    public void Update()
    {
        if (light != null && lightPos != null && light.IsAlive && lightPos.IsAlive) light.Position = lightPos.Position;
    }

    /// <summary>Written to the log when the hint system loads; the cover itself is left as it is.</summary>
    public void ReStartMask() => Runtime.Log.Info("Restart");

    // A new level brings a whole cover; within one level the rubbed picture stays as the player left it.
    private void OnSceneLoaded()
    {
        if (erase == null || !erase.IsAlive) return;
        erase.ResetCover();
    }
}
