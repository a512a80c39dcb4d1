namespace PutAway.Game.Testing;

/// <summary>
/// The long-lived managers a level talks to (music, hints, button bar, ads, level loading, keyboard play), in a
/// scene of their own that survives level loads, as the "Boot" scene holds them; for running a level file alone.
/// </summary>
public static class LevelManagers
{
    public static void Load(TestHost host)
    {
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        SaveLoad.Load();
        SceneObject managers = null!;
        host.LoadScene("Managers", scene =>
        {
            managers = scene.CreateObject("Managers");
            managers.AddComponent<SoundSource>();
            managers.AddComponent<LevelMusic>();
            managers.AddComponent<LoadLevelOnStart>();
            managers.AddComponent<TipsSystem>();
            managers.AddComponent<AdsManager>();
            managers.AddComponent<MenuButtonsController>();
            managers.AddComponent<KeyboardPlay>();
        });
        managers.DontDestroyOnLoad();
        AdsManager.Instance.Init();
        MenuButtonsController.Instance.Init();
    }
}
