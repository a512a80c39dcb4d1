/*
 * Puts one sprite on a renderer from the OnDone hook; the load check insists on the renderer but
 * not on the sprite, so null may be assigned.
 */
namespace PutAway.Game;

public sealed class OnDoneSpriteSwitchAddon : ConditionAddon
{
    public SpriteVisual? renderer;
    public Sprite? spriteToChange;

    protected override void OnDone()
    {
        if (renderer.Exists()) renderer.sprite = spriteToChange;
    }

    public override void CheckScene(SceneCheck check)
    {
        base.CheckScene(check);
        ScriptChecks.Set(check, this, nameof(renderer), renderer);
    }
}
