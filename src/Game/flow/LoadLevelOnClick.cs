namespace PutAway.Game;

/// <summary>A button action that loads a scene by name, replacing the loaded scenes.</summary>
public sealed class LoadLevelOnClick : Component
{
    public void Click(string sceneName) => Runtime.Scenes.LoadScene(sceneName);
}
