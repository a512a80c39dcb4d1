using System.Diagnostics;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop;

public sealed partial class DesktopGame
{
    // An unchanged picture is still drawn now and then, in case the window system lost it without saying so.
    private static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(2);
    private readonly Stopwatch _frameClock = new();
    private readonly Stopwatch _sinceDrawn = new();
    private DrawList? _nextList;

    /// <summary>Frames stepped without drawing because the picture would have been the same.</summary>
    public long SkippedFrames { get; private set; }

    /// <summary>What the last frame took before its pacing wait: input, update, draw and present.</summary>
    public TimeSpan LastFrameWork { get; private set; }

    // Spent on uploading the next scene's pictures in a frame, out of its 16.7 ms.
    private static readonly TimeSpan AheadBudget = TimeSpan.FromMilliseconds(3);

    // Spent on making glyphs ahead, so that a new scene's texts draw without rasterising in its first frame.
    private static readonly TimeSpan TextBudget = TimeSpan.FromMilliseconds(1.5);

    // The scene the game says comes next (else the next of the build order, which a solved story level hands
    // over to): its files are parsed and its pictures made while this one is played, at this camera's density (sprites keep
    // the default 100 pixels a unit), so that the switch frame has nothing left to read or upload.
    private void PrefetchNextScene(DrawList list)
    {
        var scenes = Runtime.Scenes;
        var next = scenes.ExpectedNext ?? scenes.ActiveScene.BuildIndex + 1;
        if (next <= 0 || next >= scenes.Build.Count) return;
        scenes.ParseAheadOf(next);
        var (root, scene) = (Runtime.Assets.Root, Runtime.Scenes.Build[next].Path);
        var pixelsPerUnit = new Vector2(list.WorldToScreen.M11, list.WorldToScreen.M12).Length();
        var loader = Runtime.Services.Get<DesktopSpriteLoader>();
        Textures!.PrefetchAhead(() =>
        {
            var files = SceneSpriteFiles.Find(root, scene);
            loader?.ReadAhead(files);
            return files;
        }, pixelsPerUnit / new Sprite().PixelsPerUnit);
    }

    // Builds the frame's list once; Draw uses it, or the frame is skipped and the loop rests instead.
    private void DrawOnlyIfChanged()
    {
        Textures!.UploadAhead(GraphicsDevice, AheadBudget);
        Renderer!.WarmUpText(TextBudget);
        var list = _nextList = Runtime.Rendering.BuildDrawList();
        // Read every frame so that an expose is never left for later.
        if (_mouseWatch?.TakeExposed() == true) Runtime.Rendering.RequestRedraw();
        var draw = Options.Frames != null || !_sinceDrawn.IsRunning || _sinceDrawn.Elapsed >= RefreshInterval
            || Textures!.HasFinishedWork || Runtime.Rendering.NeedsDraw(list);
        if (draw) return;
        SkippedFrames++;
        SuppressDraw();
        Rest();
    }

    private DrawList TakeDrawList()
    {
        var list = _nextList ?? Runtime.Rendering.BuildDrawList();
        _nextList = null;
        return list;
    }

    private void MarkDrawn(DrawList list)
    {
        Runtime.Rendering.MarkDrawn(list);
        _sinceDrawn.Restart();
    }

    // With vertical sync the swap already waits; without it (no display, some drivers) the loop would spin.
    // The last millisecond is spun, so frames that are drawn keep an even pace.
    private void LimitFrameRate()
    {
        LastFrameWork = _frameClock.Elapsed;
        if (Options.FixedFrameTime == null && Runtime.TargetFrameRate > 0 && _frameClock.IsRunning)
        {
            var period = FramePeriod();
            var remaining = period - _frameClock.Elapsed;
            if (remaining > TimeSpan.FromMilliseconds(2)) Thread.Sleep(remaining - TimeSpan.FromMilliseconds(1));
            while (_frameClock.Elapsed < period) Thread.SpinWait(50);
        }
        _frameClock.Restart();
    }

    // A skipped frame has no swap to wait on: sleep to the next frame's time, without spinning.
    private void Rest()
    {
        LastFrameWork = _frameClock.Elapsed;
        if (Options.FixedFrameTime == null && _frameClock.IsRunning)
        {
            var remaining = FramePeriod() - _frameClock.Elapsed;
            if (remaining > TimeSpan.Zero) Thread.Sleep(remaining);
        }
        _frameClock.Restart();
    }

    private TimeSpan FramePeriod() => TimeSpan.FromSeconds(1.0 / (Runtime.TargetFrameRate > 0 ? Runtime.TargetFrameRate : 60));
}
