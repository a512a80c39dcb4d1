/*
 * Gives the listed renderers one colour, white unless the scene sets another, passing over those
 * that no longer exist.
 */
namespace PutAway.Game;

public sealed class SetColorOperation : Operation
{
    public SpriteVisual[] renderers = [];
    public Color color = Color.White;

    protected override void OperationAction()
    {
        foreach (var r in renderers)
            if (r.Exists()) r.color = color;
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(renderers), renderers);
}
