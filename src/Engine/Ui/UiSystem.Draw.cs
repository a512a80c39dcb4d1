/*
 * Turns the live canvases into draw commands. AppendUi refreshes the layout, then DrawObject
 * recurses from each root canvas, passing alpha and interactability down by value so that a group
 * affects its own subtree but not its siblings. Immediate labels take a separate pass in
 * AppendLabels.
 */
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Viewports of the scroll views on the path from the root to the current object, used as a
    /// stack. HitObject shares it, so a walk must remove what it added.
    /// </summary>
    private readonly List<UiRect> _viewports = new();
    private readonly GuiContext _gui = new();

    /// <summary>
    /// Appends every live root canvas, lowest order first, its elements in tree order with group alphas
    /// multiplied in, and a clip around each scroll view's viewport. Lays the UI out first.
    /// </summary>
    public void AppendUi(DrawList list)
    {
        UpdateLayout();
        foreach (var canvas in _ordered) DrawObject(list.Ui, canvas.Owner, 1f, true);
        _viewports.Clear();
    }

    /// <summary>Runs every live <see cref="IImmediateGui"/> to append its labels.</summary>
    public void AppendLabels(DrawList list)
    {
        _gui.Begin(list);
        _guiScratch.Clear();
        // Loops over a copy because OnGui may enable or disable components, which changes _guis.
        _guiScratch.AddRange(_guis);
        foreach (var gui in _guiScratch)
        {
            var c = (Component)gui;
            if (!c._live) continue;
            try { gui.OnGui(_gui); }
            catch (Exception ex) { Runtime.Log.Exception(ex, c); }
        }
        _guiScratch.Clear();
        _gui.End();
    }

    private void DrawObject(List<DrawCommand> list, SceneObject o, float alpha, bool interactable)
    {
        if (!o._activeInHierarchy) return;
        var comps = o._components;
        UiRect? rect = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiGroup { _live: true } g:
                    alpha *= g.alpha;
                    interactable &= g.interactable;
                    break;
                case UiRect r when rect == null && r.IsAlive:
                    rect = r;
                    break;
            }
        }
        // Ends the walk for the whole subtree, button tints included. Nested groups of 0.5 and 0.5
        // give 0.25 and still draw.
        if (alpha <= 0f) return;

        var viewportMark = _viewports.Count;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ScrollView { IsAlive: true } sv && sv.ViewportRect is { } vp) _viewports.Add(vp);

        var clipped = false;
        if (rect != null)
        {
            var quad = rect.Quad();
            // The push precedes the viewport's own graphics and the pop follows its children, so
            // both are clipped.
            if (_viewports.Contains(rect))
            {
                clipped = true;
                list.Add(new DrawCommand { Kind = DrawCommandKind.ClipPush, ScreenRect = quad.Rect });
            }
            // Tints the buttons before any graphic draws, so component order on the object does
            // not matter.
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is UiButton { _live: true } b) b.ApplyTint(interactable);
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is UiGraphic { _live: true } g) g.AppendDraw(list, quad, alpha);
        }

        foreach (var child in o._children) DrawObject(list, child, alpha, interactable);

        if (clipped) list.Add(new DrawCommand { Kind = DrawCommandKind.ClipPop });
        _viewports.RemoveRange(viewportMark, _viewports.Count - viewportMark);
    }
}
