namespace PutAway.Engine;

/// <summary>
/// The pointer (held or not) came over this object's UI target, or over one below it with no enter handler
/// nearer. Desktop hover: the mouse is seen without a press.
/// </summary>
public interface IUiPointerEnterHandler { void OnUiPointerEnter(UiPointerEvent e); }
