/*
 * The listeners are added once, on first enable, so the visual keeps its starting colour until one
 * of the three signals fires.
 */
namespace PutAway.Game;

/// <summary>Tints a visual green while its object is placed correctly, white otherwise.</summary>
public sealed class ColorOnDone : Component
{
    public SpriteVisual? spriteRenderer;
    public PickupObject? pickupObject;

    protected override void OnFirstEnabled()
    {
        if (!pickupObject.Exists()) return;
        pickupObject.OnObjectRealisedInCorrectPlace.AddListener(_ => Tint(new Color(0f, 1f, 0f, 1f)));
        pickupObject.OnObjectRealisedInWrongPlace.AddListener(_ => Tint(Color.White));
        // Lifting a placed object clears the green at once, before its next place is known.
        pickupObject.OnObjectPickedUp.AddListener(_ => Tint(Color.White));
    }

    private void Tint(Color color)
    {
        if (spriteRenderer.Exists()) spriteRenderer.color = color;
    }
}
