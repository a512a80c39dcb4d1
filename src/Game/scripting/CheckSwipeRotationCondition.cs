namespace PutAway.Game;

/// <summary>
/// On each release of its swipe item: whether the item's angle, read in [0, 360), lies between
/// <see cref="min"/> and <see cref="max"/>, both included.
/// </summary>
public sealed class CheckSwipeRotationCondition : Condition, ISceneChecked
{
    public SwipeRotateItem? rotateItem;
    public float min;
    public float max = 360f;

    protected override void OnStart() => rotateItem?.MouseUp.AddListener(Check);

    private void Check()
    {
        if (!rotateItem.Exists()) return;
        var angle = rotateItem.Owner.EulerAngles.Z;
        SetDone(min <= angle && angle <= max);
    }

    public void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(rotateItem), rotateItem);
}
