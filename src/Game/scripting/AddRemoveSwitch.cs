/*
 * Chooses what AddRemoveCorrectPosToItemOperation does, where any value but Add removes.
 */
namespace PutAway.Game;

public enum AddRemoveSwitch
{
    Add = 0,
    Remove = 1,
}
