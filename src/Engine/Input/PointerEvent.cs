namespace PutAway.Engine;

/// <summary>A pointer event delivered to a collider's object: where it happened, on screen and in the world.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 WorldPosition);
