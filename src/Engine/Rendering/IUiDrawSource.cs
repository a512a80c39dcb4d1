namespace PutAway.Engine.Rendering;

/// <summary>Fills the screen-space part of the draw list (UI canvases and immediate-mode labels).</summary>
public interface IUiDrawSource
{
    void AppendUi(DrawList list);
    void AppendLabels(DrawList list);
}
