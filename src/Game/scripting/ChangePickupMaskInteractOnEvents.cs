namespace PutAway.Game;

/// <summary>Shows the object inside a mask, outside it or regardless, by event.</summary>
public sealed class ChangePickupMaskInteractOnEvents : PickupObjectEventAction<SpriteMaskInteraction>
{
    protected override void Change(SpriteMaskInteraction value)
    {
        if (PickupObject!.Renderer is { } visual) visual.maskInteraction = value;
    }
}
