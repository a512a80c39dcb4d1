namespace PutAway.Game;

/// <summary>On every change of a collection: whether it holds exactly <see cref="count"/> objects.</summary>
public sealed class ComparePositionCollectionCountCondition : Condition, ISceneChecked
{
    public CorrectPositionCollection? correctPositionCollection;
    public uint count;

    protected override void OnFirstEnabled() => correctPositionCollection?.OnChangeEvent.AddListener(Check);

    private void Check() => SetDone(correctPositionCollection!.CurrentObjects.Count == count);

    public void CheckScene(SceneCheck check) =>
        ScriptChecks.Set(check, this, nameof(correctPositionCollection), correctPositionCollection);
}
