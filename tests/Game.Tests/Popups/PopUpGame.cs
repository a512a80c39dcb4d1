using PutAway.Engine.Testing;
using PutAway.Game.Tests.Flow;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Popups;

/// <summary>The real game with its pop-ups, a bug-report folder of its own and a clipboard that records.</summary>
internal sealed class PopUpGame : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("putaway-popups-").FullName;

    public PopUpGame(PreferenceStore? prefs = null)
    {
        Flow = new FlowGame(prefs, popUpsOpenByThemselves: true);
        GameServices.Clipboard = Clipboard;
        GameServices.BugReports = new DesktopBugReportStore(_folder);
    }

    public FlowGame Flow { get; }
    public TestHost Host => Flow.Host;
    public List<string> Events => Flow.Analytics.Events;
    public RecordingClipboard Clipboard { get; } = new();
    public string ReportFolder => Path.Combine(_folder, "bug-reports");
    public PopUpsManager Manager => PopUpsManager.Instance!;

    public T Global<T>(string path) where T : Component =>
        Host.Runtime.Scenes.PersistentScene.Find("Global/" + path)!.GetComponent<T>()!;

    /// <summary>Starts the game at <paramref name="level"/> (a saved level) and waits until it plays.</summary>
    public PopUpGame StartAt(int level)
    {
        if (level != 1) FlowGame.SeedRecord(Host.Prefs, $"{{\"LevelNumber\":{level}}}");
        Flow.Start();
        Flow.StepUntilLevel(level);
        return this;
    }

    /// <summary>Steps until the level-name banner has gone (pop-ups that open by themselves wait for it).</summary>
    public void StepPastBanner()
    {
        var moments = Global<LevelMoments>("Canvas/LevelMoments");
        Host.Step();
        for (var i = 0; i < 600 && moments.IsBusy; i++) Host.Step();
        Assert.False(moments.IsBusy, "the banner stayed on screen");
        Host.Step(2);
    }

    /// <summary>Presses a button of the Boot canvas through the pointer.</summary>
    public void Click(string path) => Flow.ClickGlobal("Canvas/" + path);

    public void Back()
    {
        Host.Runtime.Input.Feed.Back();
        Host.Step();
    }

    public void Dispose()
    {
        Flow.Dispose();
        Directory.Delete(_folder, true);
    }
}

internal sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }
    public bool Refuse { get; set; }

    public bool SetText(string text)
    {
        if (Refuse) return false;
        Text = text;
        return true;
    }
}
