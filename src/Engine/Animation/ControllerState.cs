namespace PutAway.Engine;

/// <summary>A state of an animation controller: the clip it plays (none for an empty state) and the play speed.</summary>
public sealed record ControllerState(string Name, AnimationClip? Clip, float Speed = 1f);
