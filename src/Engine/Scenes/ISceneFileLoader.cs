namespace PutAway.Engine;

/// <summary>Reads a scene file into a scene that is not loaded yet (so no hooks run while it is filled).</summary>
public interface ISceneFileLoader
{
    /// <summary>Fills <paramref name="scene"/> from the file at <paramref name="path"/> (relative to the assets folder). Throws <see cref="SceneFileException"/> on any error.</summary>
    void Populate(Scene scene, string path);
}
