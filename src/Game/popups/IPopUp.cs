namespace PutAway.Game;

/// <summary>Anything the pop-up manager counts as a pop-up: open or not, and how to close it.</summary>
public interface IPopUp
{
    bool IsShown { get; }

    void Close();
}
