namespace PutAway.Game;

/// <summary>The same as <see cref="SetRendererSpriteOperation"/>, with the fields the other way round.</summary>
public sealed class SetVisualSpriteOperation : Operation
{
    public Sprite? sprite;
    public SpriteVisual? spriteRenderer;

    protected override void OperationAction()
    {
        if (spriteRenderer.Exists()) spriteRenderer.sprite = sprite;
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(spriteRenderer), spriteRenderer);
}
