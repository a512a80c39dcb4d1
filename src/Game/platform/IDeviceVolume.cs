namespace PutAway.Game;

/// <summary>The device's media volume, as the start-up sound check reads it. Main thread only.</summary>
public interface IDeviceVolume
{
    /// <summary>The media volume as a fraction from 0 (silent or muted) to 1. Returns promptly; a provider that cannot read it answers 1.</summary>
    float ReadMediaVolume();
}
