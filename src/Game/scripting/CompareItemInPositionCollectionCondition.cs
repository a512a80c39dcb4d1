/*
 * Listens to the collection from first enable and reports afresh on each change, so the result can
 * go back to false. Changes before Init are dropped by SetDone.
 */
namespace PutAway.Game;

/// <summary>On every change of a collection: whether its object at <see cref="position"/> (0-based) is one of <see cref="pickupObjects"/>.</summary>
public sealed class CompareItemInPositionCollectionCondition : Condition, ISceneChecked
{
    public PickupObject[] pickupObjects = [];
    public CorrectPositionCollection? correctPositionCollection;
    public int position;

    protected override void OnFirstEnabled() => correctPositionCollection?.OnChangeEvent.AddListener(Check);

    private void Check()
    {
        var current = correctPositionCollection!.CurrentObjects;
        // The range tests must come before the lookup: with position 2 and two objects, 2 > 2
        // fails and false is reported without indexing.
        SetDone(position >= 0 && current.Count > position && Array.IndexOf(pickupObjects, current[position]) >= 0);
    }

    public void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(correctPositionCollection), correctPositionCollection);
        ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
        if (position < 0) throw check.Fail(this, nameof(position), $"counts from 0, found {position}");
    }
}
