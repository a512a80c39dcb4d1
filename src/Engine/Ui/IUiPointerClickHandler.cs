namespace PutAway.Engine;

/// <summary>A press and release on this object (or below it) that did not become a drag.</summary>
public interface IUiPointerClickHandler { void OnUiPointerClick(UiPointerEvent e); }
