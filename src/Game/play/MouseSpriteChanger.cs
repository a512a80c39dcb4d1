/*
 * Swaps the mouse cursor as the listed objects are picked up and put down. On first enable it sets
 * the sprite1 cursor and subscribes to the signals of each existing object: a pick-up switches to
 * sprite2, and a put-down, right or wrong, switches back to sprite1. Destruction removes the same
 * listeners.
 */
namespace PutAway.Game;

/// <summary>Shows one cursor while an object is held and another the rest of the time.</summary>
public sealed class MouseSpriteChanger : Component
{
    public PickupObject[] objects = [];
    public Sprite? defaultSprite;
    public Sprite? sprite1;
    public Sprite? sprite2;

    protected override void OnFirstEnabled()
    {
        ChangeToSprite1(null);
        foreach (var o in objects)
        {
            if (!o.Exists()) continue;
            o.OnObjectPickedUp.AddListener(ChangeToSprite2);
            // A put-down raises just one of these two signals, so both must restore the cursor.
            o.OnObjectRealisedInCorrectPlace.AddListener(ChangeToSprite1);
            o.OnObjectRealisedInWrongPlace.AddListener(ChangeToSprite1);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var o in objects)
        {
            if (!o.Exists()) continue;
            o.OnObjectPickedUp.RemoveListener(ChangeToSprite2);
            o.OnObjectRealisedInCorrectPlace.RemoveListener(ChangeToSprite1);
            o.OnObjectRealisedInWrongPlace.RemoveListener(ChangeToSprite1);
        }
    }

    public void ChangeToSprite1(PickupObject? o) => Runtime.Input.SetCursor(sprite1, Vector2.Zero);
    public void ChangeToSprite2(PickupObject? o) => Runtime.Input.SetCursor(sprite2, Vector2.Zero);
    public void ChangeToDefault(PickupObject? o) => Runtime.Input.SetCursor(defaultSprite, Vector2.Zero);
}
