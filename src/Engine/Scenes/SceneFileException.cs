namespace PutAway.Engine;

/// <summary>A scene, template or asset file that cannot be loaded; names the file, the object path and the field.</summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string file, string objectPath, string field, string problem, Exception? inner = null)
        : base($"{file}: {objectPath}{(string.IsNullOrEmpty(field) ? "" : " ." + field)}: {problem}", inner)
    {
        File = file;
        ObjectPath = objectPath;
        Field = field;
        Problem = problem;
    }

    public string File { get; }
    public string ObjectPath { get; }
    public string Field { get; }
    public string Problem { get; }
}
