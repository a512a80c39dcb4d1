namespace PutAway.Game;

/// <summary>
/// One frame after each release of a tapped-out object of <see cref="controller"/>: whether all of its clutter is
/// out and everything that belongs is still there. Lets a level script ask for a clear desk beside other rules.
/// </summary>
public sealed class DisapearObjectsCondition : Condition, ISceneChecked
{
    public DisapearObjectsController? controller;

    public override void Init()
    {
        if (IsInited) return;
        base.Init();
        if (!controller.Exists()) return;
        foreach (var o in controller.disapearObjects)
            if (o.Exists()) o.OnDisappear.AddListener(() => StartRoutine(ReportNextFrame()));
    }

    private IEnumerator<Wait> ReportNextFrame()
    {
        // The controller hears the same release; its verdict is read once it has.
        yield return Wait.NextFrame;
        SetDone(controller.Exists() && controller.WinConditionPass);
    }

    public void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(controller), controller);
}
