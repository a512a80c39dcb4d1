namespace PutAway.Game;

/// <summary>The system clipboard: sharing copies its message there.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when the system refused it.</summary>
    bool SetText(string text);
}
