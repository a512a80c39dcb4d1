namespace PutAway.Engine;

/// <summary>
/// A UI pointer event. Positions are screen pixels (origin bottom-left, y up). <see cref="Delta"/> is the move
/// since the previous drag event (since the press for the first one). <see cref="HitObject"/> is the top-most
/// UI target under the pointer now (null over nothing).
/// </summary>
public readonly record struct UiPointerEvent(Vector2 ScreenPosition, Vector2 Delta, SceneObject? HitObject, Vector2 PressPosition);
