/*
 * Names nine text anchors, row by row from upper to lower.
 */
namespace PutAway.Engine.Rendering;

public enum TextAlign : byte
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
