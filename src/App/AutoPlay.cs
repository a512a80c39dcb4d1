using PutAway.Game;
using PutAway.Game.Testing;

namespace PutAway.App;

/// <summary>
/// With PUTAWAY_AUTOPLAY=1 the game plays itself: every level that loads is solved by the level solver and goes
/// on to the next, as a player would. The kill test (tools/killtest) uses it to make progress worth keeping.
/// </summary>
internal static class AutoPlay
{
    public static bool Requested => Environment.GetEnvironmentVariable(ProductNames.AutoPlayVariable) == "1";

    public static void Install(GameRuntime runtime) =>
        runtime.Scenes.SceneLoaded.AddListener(scene =>
        {
            if (scene.BuildIndex < NextLevel.FIRST_LEVEL_SCENE || scene.BuildIndex > NextLevel.LastLevelIndex) return;
            scene.CreateObject("AutoPlay").AddComponent<LevelSolver>();
        });
}
