/*
 * Supplies the seconds-per-day factor with which SeparatedTime.TotalSeconds converts whole days.
 */
namespace PutAway.Game;

public static class UserConstants
{
    public const int SecondsInDay = 86400;
}
