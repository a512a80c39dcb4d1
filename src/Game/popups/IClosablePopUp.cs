namespace PutAway.Game;

/// <summary>A pop-up the manager can also close (with the others, or by the back key).</summary>
public interface IClosablePopUp : IPopUp
{
    void Close();
}
