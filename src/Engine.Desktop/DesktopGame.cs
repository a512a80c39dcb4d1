using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Input;
using PutAway.Engine.Desktop.Rendering;

namespace PutAway.Engine.Desktop;

/// <summary>
/// The game's window: steps the runtime once per frame with the real frame time (at most 0.1 s), feeds it the
/// mouse and keys, and draws its draw list. Resizable, portrait and fitted to the screen by default, F11 toggles full screen.
/// Losing focus or being minimised sends focus(false) then pause(true); coming back sends pause(false) then
/// focus(true); closing the window sends the quit notification before teardown. A frame whose picture would not
/// change is not drawn: the game still steps at its frame rate, and the loop sleeps instead of presenting.
/// One per process.
/// </summary>
public sealed partial class DesktopGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly Task<DesktopStartup> _startup;
    private DesktopStartup? _ready;
    private int _frame;
    private bool _active = true;
    private bool _firstFramePresented;
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private Scene? _presentedScene;
    private Scene? _drawnScene;
    private WindowMemory? _remembered;
    // Build index of the scene whose pictures are being made ahead, -1 for none.
    private int _aheadFor = -1;

    /// <summary>A window around a runtime made on this thread.</summary>
    public DesktopGame(GameRuntime runtime, DesktopGameOptions options)
        : this(Task.FromResult(DesktopStartup.Now(runtime, options)), options) { }

    /// <summary>A window whose runtime, fonts and first pictures are still being made (<see cref="DesktopStartup.Begin"/>).</summary>
    public DesktopGame(Task<DesktopStartup> startup, DesktopGameOptions options)
    {
        _startup = startup;
        Options = options;
        // A size asked for on the command line wins over the remembered one.
        _remembered = options.WindowMemoryPath != null && options.Width == null ? WindowMemory.Load(options.WindowMemoryPath)?.FitTo(ScreenSize()) : null;
        var size = options.Width is { } w && options.Height is { } h ? new Point(w, h)
            : _remembered != null ? new Point(_remembered.Width, _remembered.Height)
            : WindowFit.DefaultSize(ScreenSize());
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            // Sprite masks live in the stencil buffer; with a plain depth buffer they would be ignored.
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        // Measured runs go flat out even in a window that never gets the focus (a virtual display).
        if (options.FixedFrameTime != null) InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) => SetActive(true);
        Deactivated += (_, _) => SetActive(false);
    }

    /// <summary>The runtime; waits for the start-up work the first time.</summary>
    public GameRuntime Runtime => Ready.Runtime;

    public DesktopGameOptions Options { get; }

    private DesktopStartup Ready => _ready ?? TakeOver();

    // The runtime was made on a worker thread; from here on it belongs to this (the main) thread.
    private DesktopStartup TakeOver()
    {
        _ready = _startup.GetAwaiter().GetResult();
        _ready.Runtime.MakeCurrent();
        return _ready;
    }

    /// <summary>The renderer, from LoadContent on.</summary>
    public DrawListRenderer? Renderer { get; private set; }

    /// <summary>The sprite textures, from LoadContent on.</summary>
    public SpriteTextures? Textures { get; private set; }

    /// <summary>0 after a normal run; 1 when the screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Seconds from process start to the first frame on screen, once it was presented.</summary>
    public double? StartupSeconds { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        InitializeInput();
        if (_remembered != null)
        {
            // Some systems (Wayland) do not let a program place its window; the size is kept anyway.
            try { Window.Position = new Point(_remembered.X, _remembered.Y); }
            catch (Exception ex) { Runtime.Log.Info($"The window could not be moved to where it was: {ex.Message}"); }
            if (_remembered.FullScreen) Runtime.App.SetFullScreen(true);
        }
    }

    protected override void LoadContent()
    {
        var ready = Ready;
        Renderer = new DrawListRenderer(GraphicsDevice, ready.Fonts);
        Runtime.Ui.TextMeasurer = new FontTextMeasurer(Renderer);
        Textures = ready.Textures;
        Runtime.Scenes.ParseAhead = true;
        InitializeCursor(ready.Cache);
        SyncScreenSize();
    }

    protected override void Update(GameTime gameTime)
    {
        SyncScreenSize();
        FeedInput();
        var dt = Options.FixedFrameTime ?? (float)Math.Clamp(gameTime.ElapsedGameTime.TotalSeconds, 0, 0.1);
        Runtime.Step(dt);
        UpdateCursor();
        if (Runtime.QuitRequested) Exit();
        base.Update(gameTime);
        // A scene that only passes by ("Boot" at start) is not drawn in the frame it opens: the frame after
        // brings the scene it hands over to, so the splash stays up until then instead of one frame of an
        // empty room, and that scene comes a frame sooner. A scene that stays is drawn from its next frame on.
        var scene = Runtime.Scenes.ActiveScene;
        if (PassingBy(scene) && scene.ActivatedAtFrame == Runtime.Time.FrameCount)
        {
            SuppressDraw();
            return;
        }
        DrawOnlyIfChanged();
    }

    protected override void Draw(GameTime gameTime)
    {
        _frame++;
        var list = TakeDrawList();
        var last = Options.Frames is { } frames && _frame >= frames;
        var scene = Runtime.Scenes.ActiveScene;
        var newScene = !ReferenceEquals(scene, _drawnScene);
        // The scene the pictures were made ahead for is on screen now: all of them go up, not a few a frame.
        if (newScene && scene.BuildIndex > 0 && scene.BuildIndex == _aheadFor) Textures!.UploadAhead(GraphicsDevice, TimeSpan.MaxValue);
        Textures!.Prepare(GraphicsDevice, list, waitForAll: Options.FixedFrameTime != null);
        // The pictures of a scene that was replaced are freed once the new one is drawn. A scene that only
        // passes by on the way to the one they were made for ("Boot" at start) keeps those made ahead.
        if (newScene)
        {
            var passingBy = PassingBy(scene);
            if (_drawnScene != null)
            {
                Textures.ReleaseUnused(keepAhead: passingBy);
                NativeHeap.TrimInBackground();
            }
            _drawnScene = scene;
            if (!passingBy)
            {
                PrefetchNextScene(list);
                _aheadFor = SceneAfter(Runtime.Scenes);
            }
        }
        if (last && Options.ScreenshotPath != null) SaveScreenshot(list, Options.ScreenshotPath);
        Renderer!.Draw(list);
        MarkDrawn(list);
        base.Draw(gameTime);
        if (last) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_firstFramePresented)
        {
            _firstFramePresented = true;
            StartupSeconds = (DateTime.Now - _processStart).TotalSeconds;
            Runtime.Log.Info($"First frame presented {StartupSeconds * 1000:0} ms after start");
        }
        if (!ReferenceEquals(Runtime.Scenes.ActiveScene, _presentedScene))
        {
            // Start-up measurements wait for a level's line; one line per scene switch.
            _presentedScene = Runtime.Scenes.ActiveScene;
            Runtime.Log.Info($"{_presentedScene.Name} on screen {(DateTime.Now - _processStart).TotalMilliseconds:0} ms after start");
        }
        LimitFrameRate();
    }

    // A scene on the way to the one whose pictures are being made ahead: it keeps them and makes none of its own.
    private bool PassingBy(Scene scene) => _aheadFor > 0 && scene.BuildIndex != _aheadFor && Runtime.Scenes.ExpectedNext == _aheadFor;

    // The scene whose pictures PrefetchNextScene makes, or -1 when it makes none.
    private static int SceneAfter(SceneService scenes)
    {
        var next = scenes.ExpectedNext ?? scenes.ActiveScene.BuildIndex + 1;
        return next > 0 && next < scenes.Build.Count ? next : -1;
    }

    private void SetActive(bool active)
    {
        if (active == _active) return;
        _active = active;
        Runtime.Rendering.RequestRedraw();
        if (active)
        {
            Runtime.NotifyPause(false);
            Runtime.NotifyFocus(true);
        }
        else
        {
            Runtime.NotifyFocus(false);
            Runtime.NotifyPause(true);
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        RememberWindow();
        Runtime.Quit();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        Textures?.Dispose();
        Renderer?.Dispose();
        _ready?.Fonts.Dispose();
        DisposeInput();
        base.UnloadContent();
    }
}
