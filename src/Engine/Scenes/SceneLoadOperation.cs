namespace PutAway.Engine;

/// <summary>
/// A scene loading in the background. Its progress rises to 0.9 once the scene is read and holds there while
/// <see cref="AllowSceneActivation"/> is false; activation happens at the end of a later frame, after which
/// <see cref="IsDone"/> is true and progress is 1.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string name, string path, int buildIndex)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public string Path { get; }
    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Set when reading the scene failed; the operation is then done without activating anything.</summary>
    public Exception? Error { get; internal set; }

    internal Scene? Prepared;
    internal int RequestFrame;

    /// <summary>Raised once when the operation is done.</summary>
    public Signal<SceneLoadOperation> Completed { get; } = new();
}
