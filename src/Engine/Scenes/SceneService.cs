namespace PutAway.Engine;

/// <summary>
/// Loads scenes by build index, name or path. A load replaces the loaded scene (objects that survive scene
/// loads stay) and takes effect at the end of the frame it was requested in: the old scene's objects are torn
/// down, the new scene becomes the active scene, its components are created and then enabled, and then
/// <see cref="SceneLoaded"/> is raised; start hooks run before the first update.
/// </summary>
public sealed class SceneService
{
    private readonly GameRuntime _runtime;
    private readonly List<SceneLoadOperation> _background = new();
    private (string Name, string? Path, int Index, Action<Scene>? Build)? _pending;

    internal SceneService(GameRuntime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene(runtime, "Untitled", null, -1) { IsLoaded = true };
        PersistentScene = new Scene(runtime, "DontDestroyOnLoad", null, -1) { IsLoaded = true };
        var buildFile = System.IO.Path.Combine(runtime.Options.AssetsRoot, "scenes", "build.json");
        Build = File.Exists(buildFile) ? BuildList.Load(buildFile) : new BuildList();
        SceneFiles = new SceneFileLoader(runtime);
        FileLoader = SceneFiles;
    }

    public BuildList Build { get; set; }

    /// <summary>Reads scene files; <see cref="SceneFiles"/> by default.</summary>
    public ISceneFileLoader? FileLoader { get; set; }

    /// <summary>The reader of scene, template and configuration-asset files; register the game's assembly on it.</summary>
    public SceneFileLoader SceneFiles { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>
    /// The build index the game will load after the active scene, as far as it knows: null when it has not said
    /// (the following index is the best guess), negative when nothing new follows (a menu that is already loaded).
    /// The desktop layer makes the pictures of that scene ahead. Cleared when another scene becomes active.
    /// </summary>
    public int? ExpectedNext { get; set; }

    /// <summary>
    /// When set (the desktop layer sets it), <see cref="LoadSceneAsync(string)"/> parses the scene's files on a worker
    /// from the request on, so that the frame that reads them only builds the scene. Off in headless runs.
    /// </summary>
    public bool ParseAhead { get; set; }

    /// <summary>Parses the files of the scene at a build index on a worker, for a load that comes later.</summary>
    public Task ParseAheadOf(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene with build index {buildIndex} (the build has {Build.Count}).");
        return SceneFiles.ParseAhead(Build[buildIndex].Path);
    }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The active scene, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    /// <summary>Raised after a new scene's created and enabled hooks, before its start hooks.</summary>
    public Signal<Scene> SceneLoaded { get; } = new();

    /// <summary>
    /// Raised when a scene cannot be loaded (its file is missing or refused): its build index (-1 for one
    /// outside the build), path and the error. The scene that was active stays.
    /// </summary>
    public Signal<SceneLoadFailure> LoadFailed { get; } = new();

    /// <summary>True while a replacing load waits for the end of the frame.</summary>
    public bool IsLoadPending => _pending != null;

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene with build index {buildIndex} (the build has {Build.Count}).");
        var (name, path) = Build[buildIndex];
        _pending = (name, path, buildIndex, null);
    }

    /// <summary>Loads by scene name from the build list, or by path (relative to the assets folder).</summary>
    public void LoadScene(string nameOrPath)
    {
        var (name, path, index) = Resolve(nameOrPath);
        _pending = (name, path, index, null);
    }

    /// <summary>Loads a scene built in code (tests and tools).</summary>
    public void LoadScene(string name, Action<Scene> build, int buildIndex = -1) => _pending = (name, null, buildIndex, build);

    public SceneLoadOperation LoadSceneAsync(string nameOrPath)
    {
        var (name, path, index) = Resolve(nameOrPath);
        var op = new SceneLoadOperation(name, path, index) { RequestFrame = _runtime.Time.FrameCount };
        // Read a frame later: a worker has most of that frame to parse it.
        if (ParseAhead && ReferenceEquals(FileLoader, SceneFiles)) SceneFiles.ParseAhead(path);
        _background.Add(op);
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Build.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene with that build index.");
        return LoadSceneAsync(Build[buildIndex].Path);
    }

    private (string Name, string Path, int Index) Resolve(string nameOrPath)
    {
        var index = Build.IndexOfName(nameOrPath);
        if (index >= 0) return (Build[index].Name, Build[index].Path, index);
        index = Build.IndexOfPath(nameOrPath);
        if (index >= 0) return (Build[index].Name, Build[index].Path, index);
        var full = System.IO.Path.Combine(_runtime.Options.AssetsRoot, nameOrPath);
        if (File.Exists(full)) return (SceneNameOf(nameOrPath), nameOrPath, -1);
        throw new ArgumentException($"No scene named or at '{nameOrPath}'.", nameof(nameOrPath));
    }

    private static string SceneNameOf(string path)
    {
        var file = System.IO.Path.GetFileName(path);
        var dot = file.IndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>Moves a root object (and its subtree) into the persistent scene.</summary>
    internal void MovetoPersistent(SceneObject root)
    {
        if (root.Scene == PersistentScene) return;
        root.Scene?._roots.Remove(root);
        root.SetSceneRecursive(PersistentScene);
        PersistentScene._roots.Add(root);
    }

    /// <summary>End-of-frame work: background reads, held activations, the pending replacing load.</summary>
    internal void ApplyPending()
    {
        var activated = false;
        for (var i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (op.Prepared == null && op.Error == null)
            {
                // Read a frame after the request, so the frame that asked (often the very first) is shown first.
                if (_runtime.Time.FrameCount <= op.RequestFrame) continue;
                try
                {
                    op.Prepared = Prepare(op.Name, op.Path, op.BuildIndex, null);
                    op.Progress = 0.9f;
                }
                catch (Exception ex)
                {
                    op.Error = ex;
                    _runtime.Log.Exception(ex);
                    var failure = new SceneLoadFailure(op.BuildIndex, op.Path ?? op.Name, ex);
                    _runtime.Guard(() => LoadFailed.Raise(failure));
                    Finish(op);
                    _background.RemoveAt(i--);
                }
                continue;
            }
            // One activation per frame; a replacing load requested in the same frame still follows below.
            if (!activated && op.AllowSceneActivation && op.Prepared != null && _runtime.Time.FrameCount > op.RequestFrame)
            {
                _background.RemoveAt(i--);
                activated = true;
                Activate(op.Prepared);
                Finish(op);
            }
        }

        if (_pending is not { } p) return;
        _pending = null;
        Scene scene;
        try
        {
            scene = Prepare(p.Name, p.Path, p.Index, p.Build);
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex);
            var failure = new SceneLoadFailure(p.Index, p.Path ?? p.Name, ex);
            _runtime.Guard(() => LoadFailed.Raise(failure));
            return;
        }
        Activate(scene);
    }

    private void Finish(SceneLoadOperation op)
    {
        op.Progress = op.Error == null ? 1f : op.Progress;
        op.IsDone = true;
        op.Completed.Raise(op);
    }

    /// <summary>Builds a scene that is not loaded yet; on failure nothing of it remains.</summary>
    private Scene Prepare(string name, string? path, int index, Action<Scene>? build)
    {
        var scene = new Scene(_runtime, name, path, index);
        if (build != null) build(scene);
        else
        {
            var loader = FileLoader ?? throw new InvalidOperationException("No scene file loader is set.");
            loader.Populate(scene, path!);
        }
        return scene;
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        // Teardown hooks may create objects in the old scene; they go too.
        for (var guard = 0; old._roots.Count > 0 && guard < 64; guard++)
            foreach (var root in old._roots.ToArray()) _runtime.DestroyNow(root);
        old.IsLoaded = false;

        ActiveScene = scene;
        ExpectedNext = null;
        scene.IsLoaded = true;
        scene.ActivatedAtFrame = _runtime.Time.FrameCount;
        _runtime.Lifecycle.ActivateScene(scene);
        _runtime.Guard(() => SceneLoaded.Raise(scene));
    }
}
