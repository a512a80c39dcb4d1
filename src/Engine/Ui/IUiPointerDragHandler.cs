namespace PutAway.Engine;

/// <summary>
/// The pointer pressed on this object (or below it) moved while held. Drag events start once the press has
/// moved past the drag threshold (10 pixels) and then come on every frame the pointer moves, wherever it is;
/// the press then no longer clicks.
/// </summary>
public interface IUiPointerDragHandler { void OnUiPointerDrag(UiPointerEvent e); }
