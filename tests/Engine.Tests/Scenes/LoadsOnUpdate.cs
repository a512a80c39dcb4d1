namespace PutAway.Engine.Tests.Scenes;

/// <summary>Requests a replacing load from its update and notes which scene is active in its hooks.</summary>
public sealed class LoadsOnUpdate : Component, IUpdatable, ILateUpdatable
{
    public string scene = "";
    public readonly List<string> Seen = new();

    public void Update()
    {
        Runtime.Scenes.LoadScene(scene);
        Seen.Add("update " + Runtime.Scenes.ActiveScene.Name);
    }

    public void LateUpdate() => Seen.Add("late " + Runtime.Scenes.ActiveScene.Name);
}
