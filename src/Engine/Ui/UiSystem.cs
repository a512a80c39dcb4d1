using System.Text;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Ui;

/// <summary>
/// Screen-space canvases: their layout, their pointer events and their part of the draw list.
/// <para>Each frame, before world picking, the UI lays itself out and delivers this frame's pointer presses,
/// drags and releases to the top-most UI target (highest canvas first, then the last drawn in tree order) and
/// the nearest object above it that handles each event; typed text then goes to the focused text field. UI hits
/// never block world pointer events. Exceptions in handlers are logged and dispatch goes on.</para>
/// </summary>
public sealed partial class UiSystem : EngineSystem, IUiDrawSource
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private readonly List<IImmediateGui> _guis = new();
    private readonly List<IImmediateGui> _guiScratch = new();
    private readonly StringBuilder _typed = new();
    private long _canvasSequence;
    private UiTextInput? _focused;

    internal UiSystem(GameRuntime runtime) : base(runtime) =>
        runtime.App.ScreenResized.AddListener((_, _) => UpdateLayout());

    /// <summary>Measures texts for layout; the desktop backend replaces the headless estimate with its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new HeadlessTextMeasurer();

    /// <summary>Pixels a press must move before it becomes a drag (and no longer clicks).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field that receives typed text, if any.</summary>
    public UiTextInput? FocusedInput => _focused.OrNull();

    /// <summary>
    /// Queues a typed character for the focused field; it is applied during the next frame's UI dispatch. '\b'
    /// removes the last character; '\r' or '\n' is enter. Backends type through
    /// <see cref="PointerFeed.Text"/>, so that a recording keeps what was typed.
    /// </summary>
    internal void FeedText(char c) => _typed.Append(c);

    internal void SetFocus(UiTextInput? input)
    {
        var previous = FocusedInput;
        if (previous == input) return;
        _focused = input;
        if (previous != null) Guard(() => previous.onEndEdit.Raise(previous.text), previous);
    }

    protected internal override void OnComponentLive(Component component, bool live)
    {
        if (component is Canvas canvas)
        {
            if (live)
            {
                canvas._sequence = ++_canvasSequence;
                _canvases.Add(canvas);
            }
            else _canvases.Remove(canvas);
        }
        if (component is IImmediateGui gui)
        {
            if (live) _guis.Add(gui);
            else _guis.Remove(gui);
        }
    }

    protected internal override void DispatchPointer()
    {
        UpdateLayout();
        DispatchPointerTransitions();
        ApplyTypedText();
    }

    /// <summary>Lays out every canvas now: anchors, layout groups and the transforms that follow them.</summary>
    public void UpdateLayout()
    {
        OrderCanvases();
        var screen = UiTree.ScreenFrame(Runtime);
        foreach (var canvas in _ordered)
        {
            var root = canvas.Owner;
            UiTree.PlaceCanvasRoot(root);
            foreach (var child in root._children) LayoutObject(child, screen);
        }
    }

    private static void LayoutObject(SceneObject o, UiFrame parent)
    {
        if (!o._activeInHierarchy) return;
        var frame = parent;
        var rect = UiTree.Find<UiRect>(o);
        if (rect != null)
        {
            var group = UiTree.FindLive<HorizontalLayoutGroup>(o);
            group?.FitOwnWidth(rect, parent);
            rect.Sync(parent);
            frame = rect.Frame;
            group?.Arrange(rect);
        }
        foreach (var child in o._children) LayoutObject(child, frame);
    }

    /// <summary>The root canvases that are live, lowest order first (stable by the time they became live).</summary>
    private void OrderCanvases()
    {
        _ordered.Clear();
        foreach (var c in _canvases)
        {
            if (!UiTree.IsCanvasRoot(c.Owner)) continue;
            var i = _ordered.Count;
            _ordered.Add(c);
            while (i > 0 && Before(c, _ordered[i - 1]))
            {
                _ordered[i] = _ordered[i - 1];
                i--;
            }
            _ordered[i] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a._sequence < b._sequence);

    private void ApplyTypedText()
    {
        if (_typed.Length == 0) return;
        var input = FocusedInput;
        var changed = false;
        for (var i = 0; i < _typed.Length && input != null && input.IsFocused; i++)
            changed |= input.TypeCharacter(_typed[i]);
        _typed.Clear();
        if (changed && input != null) RaiseValueChanged(input);
    }

    // Kept apart so the closure is only made when text changed, not on every frame.
    private void RaiseValueChanged(UiTextInput input) => Guard(() => input.onValueChanged.Raise(input.text), input);

    private void Guard(Action action, object context)
    {
        try { action(); }
        catch (Exception ex) { Runtime.Log.Exception(ex, context); }
    }
}
