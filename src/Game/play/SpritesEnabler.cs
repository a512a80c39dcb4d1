namespace PutAway.Game;

/// <summary>Shows pictures once every listed object lies correctly; they stay shown.</summary>
public sealed class SpritesEnabler : Component, IUpdatable
{
    public SpriteVisual[] sprites = [];
    public PickupObject[] pickupObjects = [];

    public void Update()
    {
        foreach (var o in pickupObjects)
            if (!o.Exists() || !o.IsPlacedCorrect) return;
        foreach (var s in sprites)
            if (s.Exists()) s.Enabled = true;
    }
}
