namespace PutAway.Game;

/// <summary>A duration set in a configuration asset (the length of a pack's discount offer).</summary>
public sealed class SeparatedTimeAsset : ConfigAsset
{
    public int days;
    public int hours;
    public int minutes;
    public int seconds;

    public SeparatedTime SeparatedTime => new(days, hours, minutes, seconds);
}
