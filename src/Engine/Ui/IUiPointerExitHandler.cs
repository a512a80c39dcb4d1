namespace PutAway.Engine;

/// <summary>The pointer left the object that last got <see cref="IUiPointerEnterHandler.OnUiPointerEnter"/>, or it went away.</summary>
public interface IUiPointerExitHandler { void OnUiPointerExit(UiPointerEvent e); }
