using BenchmarkDotNet.Attributes;
using PutAway.Engine.Testing;
using PutAway.Game;

namespace PutAway.Bench;

/// <summary>
/// The level menu of the real Boot scene over a story level, the story finished: opening it (refreshing
/// every button's stars and locks, up to the frame it shows) and one frame while the strip settles.
/// </summary>
[MemoryDiagnoser]
public class LevelMenuBenchmark
{
    private TestHost _host = null!;
    private LevelMenuController _menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferenceStore();
        var levels = string.Join(",", new[] { "Breakfast", "ToyBox", "Bookshelf", "Pictures", "Plants" }.Select(n => $"\"{n}\":[\"win\"]"));
        prefs.SetString(PreferenceKeys.DataStorageObject,
            $"{{\"LevelsData\":{{{levels}}},\"PrefsData\":{{\"IsLevelMenuAvailable\":true,\"LevelNumber\":1,\"MenuAnimationShowed\":true}}}}");
        _host = new TestHost(prefs, assetsRoot: AssetDatabase.FindAssetsRoot());
        _host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(NextLevel).Assembly);
        _host.LoadScene(0);
        _host.StepUntil(() => LevelMenuController.InstanceIsNotNull && LevelMenuController.Instance.IsActive && LevelMenuController.Instance.Started, 900);
        _menu = LevelMenuController.Instance;
        // A level underneath, as when the player opened it from the menu.
        _host.Runtime.Scenes.LoadScene(1);
        _host.StepUntil(() => _host.Runtime.FindFirst<NextLevel>() != null, 900);
        _menu.SetActive(false);
        // Warm: the first opening loads what later ones reuse.
        OpenOverLevel();
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenOverLevel()
    {
        _menu.SetActive(true);
        while (_menu.menuGroup!.Alpha < 1f) _host.Step();
        _menu.SetActive(false);
    }

    private float _nudge = 40f;

    /// <summary>One frame with the strip off its button, as after a drag: settling moves it and the layout follows.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        if (!_menu.IsActive)
        {
            _menu.SetActive(true);
            while (_menu.menuGroup!.Alpha < 1f) _host.Step();
        }
        _nudge = -_nudge;
        _menu.StripX += _nudge;
        _host.Step();
    }
}
