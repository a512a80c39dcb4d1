namespace PutAway.Game;

/// <summary>
/// Base of the managers that exactly one component provides. <see cref="Instance"/> finds the live one
/// lazily and calls <see cref="SetUpSingleton"/> once on it. Derived classes that override
/// <see cref="OnCreated"/> call the base first.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly RuntimeLocal<T?> _instance = new();
    private bool _isSetUp;

    /// <summary>The live instance, searched for in the loaded scenes when none is set. Throws when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.Value is { IsAlive: true } live) return live;
            var found = Search() ?? throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Singleton of type {0} not contains in scene", typeof(T).Name));
            Become(found);
            return found;
        }
    }

    /// <summary>Whether a live instance is set, without searching.</summary>
    public static bool InstanceIsNotNull => _instance.Value.Exists();

    /// <summary>One-time set-up, called once on the component that becomes the instance.</summary>
    protected virtual void SetUpSingleton()
    {
    }

    protected override void OnCreated()
    {
        var instance = _instance.Value;
        if (!instance.Exists())
        {
            if (GetComponent<T>() is { } own) Become(own);
            return;
        }
        if (instance != this && instance.GetComponentInParent<GlobalObject>() == null)
            Runtime.Log.Error("Dublicated singleton instance T", this);
    }

    private static void Become(T instance)
    {
        _instance.Value = instance;
        if (instance._isSetUp) return;
        instance._isSetUp = true;
        instance.SetUpSingleton();
    }

    // Also finds components of a scene that is being brought up and whose created hook has not run yet.
    private static T? Search()
    {
        var runtime = GameRuntime.CurrentOrNull;
        if (runtime == null) return null;
        foreach (var scene in runtime.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                foreach (var candidate in root.GetComponentsInChildren<T>())
                    if (candidate.Enabled && !candidate.Owner.IsDestroying) return candidate;
        return null;
    }
}
