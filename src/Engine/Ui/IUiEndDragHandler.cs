namespace PutAway.Engine;

/// <summary>The drag this object received has ended with the pointer's release.</summary>
public interface IUiEndDragHandler { void OnUiEndDrag(UiPointerEvent e); }
