namespace PutAway.Game.Testing;

/// <summary>
/// The long-lived managers a level talks to (music, hints, button bar, ads, level loading, keyboard play), in a
/// scene of their own that survives level loads, as the "Boot" scene holds them; for running a level file alone
/// (the level tests, the level check and the benchmarks).
/// </summary>
public static class LevelManagers
{
    public static void Load(TestHost host) => Load(host.Runtime);

    /// <param name="extra">Adds more components to the managers' object before the scene comes up.</param>
    public static void Load(GameRuntime runtime, Action<Scene, SceneObject>? extra = null)
    {
        runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        SaveLoad.Load();
        SceneObject managers = null!;
        runtime.Scenes.LoadScene("Managers", scene =>
        {
            managers = scene.CreateObject("Managers");
            managers.AddComponent<SoundSource>();
            managers.AddComponent<LevelMusic>();
            managers.AddComponent<LoadLevelOnStart>();
            managers.AddComponent<TipsSystem>();
            managers.AddComponent<AdsManager>();
            managers.AddComponent<MenuButtonsController>();
            managers.AddComponent<KeyboardPlay>();
            extra?.Invoke(scene, managers);
        });
        runtime.ApplyPendingNow();
        managers.DontDestroyOnLoad();
        AdsManager.Instance.Init();
        MenuButtonsController.Instance.Init();
    }
}
