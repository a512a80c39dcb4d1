namespace PutAway.Game;

/// <summary>One frame after each put-down of one of its objects: whether all of them lie in a correct place.</summary>
public sealed class IsPlacedCorrectCondition : Condition, ISceneChecked
{
    public PickupObject[] pickupObjects = [];

    public override void Init()
    {
        if (IsInited) return;
        base.Init();
        foreach (var o in pickupObjects) o.OnObjectPickDown.AddListener(_ => StartRoutine(ReportNextFrame()));
    }

    private IEnumerator<Wait> ReportNextFrame()
    {
        yield return Wait.NextFrame;
        SetDone(Array.TrueForAll(pickupObjects, o => o.Exists() && o.IsPlacedCorrect));
    }

    public void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
