/*
 * Applies one switch to the objects that own the listed places, not to the place components
 * themselves; a place that no longer exists is passed over.
 */
namespace PutAway.Game;

/// <summary>Shows or hides places; a hidden place takes no object.</summary>
public sealed class SetCorrectPositionActiveOperation : Operation
{
    public CorrectPosition[] correctPositions = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var p in correctPositions)
            if (p.Exists()) p.Owner.SetActive(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(correctPositions), correctPositions);
}
