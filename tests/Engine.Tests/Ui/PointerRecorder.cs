namespace PutAway.Engine.Tests.Ui;

/// <summary>Writes every UI pointer event it gets to a journal; can be told to throw on pointer down.</summary>
internal sealed class PointerRecorder : Component,
    IUiPointerDownHandler, IUiPointerDragHandler, IUiPointerUpHandler, IUiPointerClickHandler
{
    public List<string> Journal = new();
    public string Tag = "";
    public bool ThrowOnDown;

    public void OnUiPointerDown(UiPointerEvent e)
    {
        if (ThrowOnDown) throw new InvalidOperationException("down handler failed");
        Write("down", e);
    }

    public void OnUiPointerDrag(UiPointerEvent e) => Write($"drag {e.Delta.X:0}", e);
    public void OnUiPointerUp(UiPointerEvent e) => Write($"up from {e.PressPosition.X:0}", e);
    public void OnUiPointerClick(UiPointerEvent e) => Write("click", e);

    private void Write(string what, UiPointerEvent e) =>
        Journal.Add($"{Tag}{what} over {e.HitObject?.Name ?? "nothing"}");
}
