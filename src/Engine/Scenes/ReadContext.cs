namespace PutAway.Engine;

/// <summary>Where a value is being read: the file, the scene whose paths references resolve in, and the object being filled.</summary>
internal sealed class ReadContext
{
    public ReadContext(SceneFileLoader loader, string file, Scene? scene)
    {
        Loader = loader;
        File = file;
        Scene = scene;
    }

    public SceneFileLoader Loader { get; }
    public string File { get; }

    /// <summary>The scene references resolve in; null in configuration assets, which hold no object references.</summary>
    public Scene? Scene { get; }

    /// <summary>The object whose component is being filled (the target of ":Type" references).</summary>
    public SceneObject? Owner { get; set; }

    /// <summary>Path of the object being read, or the asset type for configuration assets.</summary>
    public string ObjectPath { get; set; } = "";

    public SceneFileException Fail(string field, string problem, Exception? inner = null) =>
        new(File, ObjectPath, field, problem, inner);
}
