/*
 * Hands the sprite to the pickup object's own SetSprite; the load check requires the object but
 * not the sprite.
 */
namespace PutAway.Game;

public sealed class SetSpriteOperation : Operation
{
    public PickupObject? pickupObject;
    public Sprite? sprite;

    protected override void OperationAction() => pickupObject!.SetSprite(sprite);

    public override void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(pickupObject), pickupObject);
}
