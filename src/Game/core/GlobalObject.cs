namespace PutAway.Game;

/// <summary>
/// Marks the one root that holds the long-lived managers and survives scene loads. A second copy (the scene
/// that holds it loaded again) destroys itself with all its children before they are created.
/// </summary>
public sealed class GlobalObject : Component
{
    private static readonly RuntimeLocal<GlobalObject?> _instance = new();

    /// <summary>The first live global root's marker, or null.</summary>
    public static GlobalObject? Instance =>
        _instance.Value.OrNull();

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        _instance.Value = this;
        Owner.DontDestroyOnLoad();
    }
}
