namespace PutAway.Engine;

/// <summary>
/// A component whose checks need the whole scene file: it runs once every object and field of the file is in
/// place (template copies included) and before any hook. A component's checks of its own fields belong in
/// <see cref="ICheckedConfig"/>; this is for what it shares with others (who lists whom, loops between them).
/// A problem is reported with <see cref="SceneCheck.Fail"/>, which stops the load like any other file error.
/// </summary>
public interface ISceneChecked
{
    void CheckScene(SceneCheck check);
}
