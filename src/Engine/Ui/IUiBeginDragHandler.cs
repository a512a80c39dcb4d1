namespace PutAway.Engine;

/// <summary>A press on this object (or below it) has just become a drag, before its first drag event.</summary>
public interface IUiBeginDragHandler { void OnUiBeginDrag(UiPointerEvent e); }
