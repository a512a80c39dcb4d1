namespace PutAway.Engine;

/// <summary>The pointer went down on this object's UI target or on one below it that has no down handler nearer.</summary>
public interface IUiPointerDownHandler { void OnUiPointerDown(UiPointerEvent e); }
