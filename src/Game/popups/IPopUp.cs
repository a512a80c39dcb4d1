namespace PutAway.Game;

/// <summary>A screen over the level that counts as an open pop-up while it shows (the level menu).</summary>
public interface IPopUp
{
    bool IsOpen { get; }
}
