/*
 * Distinguishes eight pointer events, one per UI handler interface, in a byte.
 */
namespace PutAway.Engine.Ui;

internal enum UiEventKind : byte { Down, BeginDrag, Drag, EndDrag, Up, Click, Enter, Exit }
