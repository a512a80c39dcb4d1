/*
 * Tells apart the targets a curve can drive, in one byte.
 */
namespace PutAway.Engine;

internal enum CurveTargetKind : byte
{
    Position,
    LocalPosition,
    RotationZ,
    Scale,
    Active,
    Color,
    Sprite,
    Member,
}
