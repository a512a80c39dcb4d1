namespace PutAway.Game;

/// <summary>
/// Won once every piece of clutter is taken out and everything that belongs is still there. Taking out
/// something that belongs puts every object back, growing in, and un-passes the condition.
/// </summary>
public sealed class DisapearObjectsController : WinCondition, ICheckedConfig
{
    public DisapearObject[] disapearObjects = [];

    public (string Field, string Problem)? CheckConfig()
    {
        if (disapearObjects.Length == 0) return (nameof(disapearObjects), "needs at least one object");
        if (!disapearObjects.Any(o => o != null && o.needToDisable))
            return (nameof(disapearObjects), "needs at least one object to take out (needToDisable)");
        return null;
    }

    protected override void OnFirstEnabled()
    {
        foreach (var o in disapearObjects)
            if (o.Exists()) o.OnDisappear.AddListener(Check);
    }

    private void Check()
    {
        foreach (var o in disapearObjects)
        {
            if (!o.Exists() || o.NeedToDisable || o.IsActive) continue;
            foreach (var back in disapearObjects)
                if (back.Exists()) back.SetActive(true);
            WinConditionPass = false;
            return;
        }
        foreach (var o in disapearObjects)
            if (o.Exists() && o.IsActive == o.NeedToDisable) return;
        Win();
    }
}
