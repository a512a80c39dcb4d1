namespace PutAway.Engine;

/// <summary>
/// Keyed animation data, usually loaded from a "*.clip.json" asset (format in Animation/README.md): a length,
/// a loop flag, curves bound to the animated object or its children, and events calling methods on the
/// animated object's components. Played by <see cref="ClipPlayer"/> and by the states of an
/// <see cref="AnimationController"/>. A clip built in code must be complete before it is first played.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Seconds of one pass.</summary>
    public float Length { get; set; }

    /// <summary>Whether playback wraps around at the end instead of stopping there.</summary>
    public bool Loop { get; set; }

    public List<ClipCurve> Curves { get; } = new();
    public List<ClipEvent> Events { get; } = new();
}
