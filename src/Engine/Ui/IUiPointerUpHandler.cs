namespace PutAway.Engine;

/// <summary>The pointer that went down on this object (or below it) was released, wherever it is now.</summary>
public interface IUiPointerUpHandler { void OnUiPointerUp(UiPointerEvent e); }
