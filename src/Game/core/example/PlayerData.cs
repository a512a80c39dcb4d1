/*
 * Starts a new player with 100 health, 50 armor and no money.
 */
namespace PutAway.Game;

/// <summary>The demonstration screen's record.</summary>
public sealed class PlayerData
{
    public float Health = 100f;
    public float Armor = 50f;
    public int Money;
    public List<string> Achievements = new();
}
