namespace PutAway.Game;

/// <summary>
/// Fits every level's main camera to the play area, not to the picture: a window narrower than the levels'
/// portrait shape widens the view until the whole play area (x within ±<see cref="playHalfWidth"/>) is on
/// screen, so no object the player must reach is cut off; wider windows keep the level's own size. Level
/// backgrounds are continued past their edges on any window shape. Follows every scene load and resize.
/// </summary>
public sealed class PlayAreaFit : Component
{
    /// <summary>Half the width every level keeps its objects in, in world units.</summary>
    public float playHalfWidth = 2.8f;

    /// <summary>Name of the level background pictures (the file name without its extension).</summary>
    public string backgroundName = "background";

    private Camera? _camera;
    private float _referenceSize;
    private Action<Scene>? _onLoaded;
    private Action<int, int>? _onResized;

    /// <summary>The camera size that shows at least <paramref name="referenceSize"/> of half-height and <paramref name="halfWidth"/> of half-width at <paramref name="aspect"/> (width over height).</summary>
    public static float SizeFor(float aspect, float referenceSize, float halfWidth) =>
        aspect > 0f && float.IsFinite(aspect) ? MathF.Max(referenceSize, halfWidth / aspect) : referenceSize;

    protected override void OnFirstEnabled()
    {
        _onLoaded = OnSceneLoaded;
        _onResized = (_, _) => Fit();
        Runtime.Scenes.SceneLoaded.AddListener(_onLoaded);
        Runtime.App.ScreenResized.AddListener(_onResized);
        OnSceneLoaded(null);
    }

    protected override void OnDestroyed()
    {
        if (_onLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onLoaded);
        if (_onResized != null) Runtime.App.ScreenResized.RemoveListener(_onResized);
    }

    private void OnSceneLoaded(Scene? scene)
    {
        foreach (var v in Runtime.FindAll<SpriteVisual>())
            if (v.sprite != null && v.sprite.Name == backgroundName) v.extendEdges = true;
        Fit();
    }

    /// <summary>Sizes the main camera for the current screen.</summary>
    public void Fit()
    {
        var camera = Camera.FindMain(Runtime);
        if (camera == null) return;
        if (!ReferenceEquals(camera, _camera))
        {
            _camera = camera;
            _referenceSize = camera.orthographicSize;
        }
        camera.OrthographicSize = SizeFor(camera.Aspect, _referenceSize, playHalfWidth);
    }
}
