namespace PutAway.Engine;

/// <summary>The pointer went down on a collider of this object (the top-most one under the pointer).</summary>
public interface IPointerDownHandler { void OnPointerDown(in PointerEvent e); }

/// <summary>Every frame while the pointer that went down on this object is held, the frame of the down included.</summary>
public interface IPointerDragHandler { void OnPointerDrag(in PointerEvent e); }

/// <summary>The pointer that went down on this object was released, wherever it is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(in PointerEvent e); }
