namespace PutAway.Game;

/// <summary>
/// One entry of the level-menu strip: a button sized as a fraction of the screen (through the size fitter on
/// its object) that grows smoothly toward its target scale while it is the centred one.
/// </summary>
public class MenuButton : Component, IUpdatable
{
    /// <summary>Music played while this button is centred.</summary>
    public AudioClip? music;

    /// <summary>Widest the button may be, as a multiple of its height, so a wide window does not stretch it into a bar; 0 for no limit.</summary>
    public float maxWidthToHeight;

    private AspectSizeFitter? _fitter;
    private Vector2 _baseSize;
    private Vector2 _targetScale = Vector2.One;
    private float _scaleSpeed;
    private bool _inited;

    public AudioClip? Music => music;

    public AspectSizeFitter AspectSizeFitter => _fitter.Exists() ? _fitter : _fitter = GetComponent<AspectSizeFitter>() ?? Owner.AddComponent<AspectSizeFitter>();

    /// <summary>Extra size factor set by subclasses (a previewed pack widens).</summary>
    public Vector2 SizeMultiply { get; protected set; } = Vector2.One;

    public Vector2 TargetScale => _targetScale;

    /// <summary>The base size in pixels at the current screen size.</summary>
    public Vector2 RealSize => BaseAspect * new Vector2(App.ScreenWidth, App.ScreenHeight);

    private AppFacts App => Runtime.App;

    /// <summary>The size fractions taken at <see cref="Init"/>, narrowed on wide screens by <see cref="maxWidthToHeight"/>.</summary>
    private Vector2 BaseAspect
    {
        get
        {
            if (maxWidthToHeight <= 0f || App.ScreenWidth <= 0) return _baseSize;
            var widest = maxWidthToHeight * _baseSize.Y * App.ScreenHeight / App.ScreenWidth;
            return new Vector2(Math.Min(_baseSize.X, widest), _baseSize.Y);
        }
    }

    /// <summary>Captures the base size; <paramref name="sizeMultiply"/> is for subclasses. Called once by the level menu.</summary>
    public virtual void Init(float sizeMultiply, float scaleSpeed)
    {
        _scaleSpeed = scaleSpeed;
        _targetScale = Vector2.One;
        _baseSize = AspectSizeFitter.AspectSize;
        _inited = true;
        AspectSizeFitter.AspectSize = BaseAspect;
    }

    public void SetScale(float v) => _targetScale = new Vector2(v, v);

    public virtual void Update()
    {
        if (!_inited) return;
        var current = AspectSizeFitter.AspectSize;
        var goal = BaseAspect * SizeMultiply * _targetScale;
        if (current == goal) return;
        var t = Math.Clamp(Runtime.Time.DeltaTime * _scaleSpeed, 0f, 1f);
        var next = current + (goal - current) * t;
        // Close enough is there: the layout stops changing and the strip holds still.
        if (Math.Abs(next.X - goal.X) < 1e-5f && Math.Abs(next.Y - goal.Y) < 1e-5f) next = goal;
        AspectSizeFitter.AspectSize = next;
    }
}
