/*
 * Writes the sprite straight to a renderer, without going through a pickup object; a null sprite
 * is assigned too.
 */
namespace PutAway.Game;

public sealed class SetRendererSpriteOperation : Operation
{
    public SpriteVisual? renderer;
    public Sprite? sprite;

    protected override void OperationAction()
    {
        if (renderer.Exists()) renderer.sprite = sprite;
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(renderer), renderer);
}
