namespace PutAway.Engine;

/// <summary>A key of a clip curve: the value at a time, and how the curve continues to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);
