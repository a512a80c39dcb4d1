namespace PutAway.Game;

/// <summary>
/// A row of hanging balls. The player pulls the end ball aside (a <see cref="SwipeRotateItem"/>) and lets go:
/// past <see cref="offset"/> the row swings for good and the condition reports true; short of it the balls knock
/// once, settle back, and the ball may be pulled again.
/// </summary>
public sealed class BallsAnimation : Condition, ISceneChecked
{
    public SwipeRotateItem? swipeRotateItem;
    public SceneObject? reflectionBall;
    public float offset = 30f;
    public Comparison comparison = Comparison.More;
    public float reflectionOffset = 30f;
    public float animationSpeed = 60f;

    private SoundSource? _audioSource;
    private Sequence? _swing;
    private Tween? _release;

    public bool IsSwinging { get; private set; }

    /// <summary>True while a release's swing plays (good or bad), before the row is at rest or swinging for good.</summary>
    public bool IsSettling => _release is { IsActive: true };

    protected override void OnCreated() => _audioSource = GetComponent<SoundSource>();

    protected override void OnFirstEnabled()
    {
        if (swipeRotateItem == null) return;
        swipeRotateItem.MouseUp.AddListener(Released);
        // Each arrow press would be a release and knock the row; with the keys the ball is pulled, then let go.
        swipeRotateItem.HeldWithKeys = true;
    }

    /// <summary>Seconds a swing through <paramref name="angle"/> degrees takes, the short way round.</summary>
    public float SwingTime(float angle)
    {
        var s = MathF.Abs(angle % 360f);
        if (s > 180f) s = 360f - s;
        return s / animationSpeed;
    }

    /// <summary>Whether a release with the pulled ball's target rotation at <paramref name="rotation"/> starts the row.</summary>
    public bool IsGoodRelease(float rotation) => comparison == Comparison.More ? rotation > offset : rotation < offset;

    private void Released()
    {
        if (!swipeRotateItem.Exists() || !reflectionBall.Exists() || IsSwinging || IsSettling) return;
        if (IsGoodRelease(swipeRotateItem.Rotation)) StartSwinging(swipeRotateItem);
        else KnockOnce(swipeRotateItem, reflectionBall);
    }

    private void StartSwinging(SwipeRotateItem ball)
    {
        ball.SetActive(false);
        IsSwinging = true;
        SetDone(true);
        ball.SetInteractable(false);
        var t = SwingTime(reflectionOffset);
        var far = reflectionBall!;
        _swing = Runtime.Tweens.Sequence().SetTarget(this);
        _swing.Pause();
        _swing.Append(far.RotateZTo(reflectionOffset, t).SetEase(Ease.OutCirc))
            .Append(far.RotateZTo(0f, t).SetEase(Ease.InCirc))
            .AppendCallback(Knock)
            .Append(ball.Owner.RotateZTo(-reflectionOffset, t).SetEase(Ease.OutCirc))
            .Append(ball.Owner.RotateZTo(0f, t).SetEase(Ease.InCirc))
            .AppendCallback(Knock)
            .SetLoops(-1, LoopType.Restart);
        _release = ball.Owner.RotateZTo(0f, SwingTime(RotationMath.AngleOf(ball.Owner))).SetEase(Ease.InCirc).SetTarget(this)
            .OnComplete(() =>
            {
                _swing?.Play();
                Knock();
            });
    }

    private void KnockOnce(SwipeRotateItem ball, SceneObject far)
    {
        ball.SetActive(false);
        var a = RotationMath.AngleOf(ball.Owner);
        ball.SetInteractable(false);
        var t = SwingTime(a);
        _release = Runtime.Tweens.Sequence().SetTarget(this)
            .Append(ball.Owner.RotateZTo(0f, t).SetEase(Ease.InCirc))
            .AppendCallback(Knock)
            .Append(far.RotateZTo(-a, t).SetEase(Ease.OutCirc))
            .Append(far.RotateZTo(0f, t).SetEase(Ease.InCirc))
            .OnComplete(() =>
            {
                ball.SetInteractable(true);
                Knock();
                ball.SetRotation(0f);
                ball.SetActive(true);
            });
    }

    private void Knock()
    {
        if (_audioSource.Exists()) _audioSource.Play();
    }

    public void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(swipeRotateItem), swipeRotateItem);
        ScriptChecks.Set(check, this, nameof(reflectionBall), reflectionBall);
        ScriptChecks.NeedsSound(check, this);
        if (animationSpeed <= 0f) throw check.Fail(this, nameof(animationSpeed), "must be above 0 degrees a second");
    }

    public enum Comparison
    {
        Less = 0,
        More = 1,
    }
}
