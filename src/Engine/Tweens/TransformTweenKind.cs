/*
 * Selects what TransformTween captures in Begin and writes in Apply.
 */
namespace PutAway.Engine;

internal enum TransformTweenKind : byte
{
    Move,
    LocalMove,
    Jump,
    RotateZTo,
    RotateXTo,
    RotateZBy,
    Scale,
}
