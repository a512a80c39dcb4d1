namespace PutAway.Engine.Rendering;

// Whether a frame needs drawing at all. The test is the draw list itself, compared with the last one drawn,
// rather than flags raised by every writer: a writer that forgets to raise a flag would leave a stale picture,
// while a list that differs in any field (a moved transform, a tween's colour, a new text) is always drawn.
// Only what the list cannot show (a sprite's picture replaced behind the same sprite, the window exposed)
// needs RequestRedraw.
public sealed partial class RenderModel
{
    private readonly DrawList _drawn = new();
    private bool _redraw = true;

    /// <summary>Makes the next <see cref="NeedsDraw"/> true whatever the list holds.</summary>
    public void RequestRedraw() => _redraw = true;

    /// <summary>
    /// False only when <paramref name="list"/> matches, command for command, the list last passed to
    /// <see cref="MarkDrawn"/> and no redraw was requested since. Allocates nothing.
    /// </summary>
    public bool NeedsDraw(DrawList list) => _redraw || !list.SameAs(_drawn);

    /// <summary>Records that <paramref name="list"/> is on screen now.</summary>
    public void MarkDrawn(DrawList list)
    {
        _drawn.CopyFrom(list);
        _redraw = false;
    }
}
