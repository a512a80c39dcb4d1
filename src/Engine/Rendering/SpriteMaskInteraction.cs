/*
 * Chooses whether masks clip a visual; the default, None, ignores them.
 */
namespace PutAway.Engine;

public enum SpriteMaskInteraction
{
    None = 0,
    VisibleInsideMask = 1,
    VisibleOutsideMask = 2,
}
