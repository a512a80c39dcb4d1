/*
 * Init subscribes Check to the put-down of each pair's object, and each run compares all pairs,
 * whichever object moved. The first pair that fails settles the report as false.
 */
namespace PutAway.Game;

/// <summary>After each put-down of one of its objects: whether every pair's place holds that pair's object.</summary>
public sealed class CompareItemInPositionCondition : Condition, ISceneChecked
{
    public ItemPositionPair[] pairs = [];

    public override void Init()
    {
        // Tested before base.Init, which sets the flag; otherwise a second controller's Init would
        // subscribe every pair again.
        if (IsInited) return;
        base.Init();
        foreach (var pair in pairs) pair.SubscribeOnPickDown(Check);
    }

    private void Check()
    {
        foreach (var pair in pairs)
            if (!pair.Compare()) { SetDone(false); return; }
        SetDone(true);
    }

    public void CheckScene(SceneCheck check)
    {
        ScriptChecks.Entries(check, this, nameof(pairs), pairs);
        for (var i = 0; i < pairs.Length; i++)
        {
            ScriptChecks.Set(check, this, $"{nameof(pairs)}[{i}].pickupObject", pairs[i].pickupObject);
            ScriptChecks.Set(check, this, $"{nameof(pairs)}[{i}].correctPosition", pairs[i].correctPosition);
        }
    }
}
