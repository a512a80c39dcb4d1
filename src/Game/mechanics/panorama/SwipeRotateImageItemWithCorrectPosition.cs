namespace PutAway.Game;

/// <summary>A panorama that settles on the first of its stops within <see cref="offset"/> when let go.</summary>
public sealed class SwipeRotateImageItemWithCorrectPosition : SwipeRotateImageItem
{
    public float[] corrects = [];
    public float offset = 0.05f;

    public Signal OnReleaseEvent { get; } = new();

    public bool IsCorrect { get; private set; }

    protected override void Released()
    {
        IsCorrect = false;
        foreach (var s in corrects)
            if (MathF.Abs(Target - s) <= offset)
            {
                Target = s;
                IsCorrect = true;
                break;
            }
        OnReleaseEvent.Raise();
    }
}
