namespace PutAway.Engine.Ui;

public sealed partial class UiSystem
{
    private readonly List<UiGraphic> _hits = new();

    /// <summary>Whether a UI target is under the mouse (world pointer events are delivered either way).</summary>
    public bool IsPointerOverUi => RaycastTop(Runtime.Input.MousePosition) != null;

    /// <summary>
    /// The objects of every UI target under a screen point, top-most first: higher canvases first, then the
    /// later drawn. Targets are live graphics with ray-casting on, under groups that all block ray-casts,
    /// inside every scroll viewport around them.
    /// </summary>
    public List<SceneObject> RaycastAll(Vector2 screen)
    {
        UpdateLayout();
        var result = new List<SceneObject>();
        for (var c = _ordered.Count - 1; c >= 0; c--)
        {
            _hits.Clear();
            HitObject(_ordered[c].Owner, screen, default, false);
            for (var i = _hits.Count - 1; i >= 0; i--) result.Add(_hits[i].Owner);
        }
        _hits.Clear();
        return result;
    }

    internal UiGraphic? RaycastTop(Vector2 screen)
    {
        OrderCanvases();
        UiGraphic? top = null;
        for (var c = _ordered.Count - 1; c >= 0 && top == null; c--)
        {
            _hits.Clear();
            HitObject(_ordered[c].Owner, screen, default, false);
            if (_hits.Count > 0) top = _hits[^1];
        }
        _hits.Clear();
        _viewports.Clear();
        return top;
    }

    private void HitObject(SceneObject o, Vector2 p, RectangleF clip, bool hasClip)
    {
        if (!o._activeInHierarchy) return;
        var comps = o._components;
        UiRect? rect = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiGroup { _live: true, blocksRaycasts: false }:
                    return;
                case UiRect r when rect == null && r.IsAlive:
                    rect = r;
                    break;
            }
        }

        var viewportMark = _viewports.Count;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ScrollView { IsAlive: true } sv && sv.ViewportRect is { } vp) _viewports.Add(vp);

        if (rect != null && _viewports.Contains(rect))
        {
            var r = rect.Quad().Rect;
            clip = hasClip ? clip.Intersect(r) : r;
            hasClip = true;
        }
        if (!hasClip || clip.Contains(p))
        {
            if (rect != null)
            {
                for (var i = 0; i < comps.Count; i++)
                    if (comps[i] is UiGraphic { _live: true, raycastTarget: true } g && rect.Contains(p)) _hits.Add(g);
            }
            foreach (var child in o._children) HitObject(child, p, clip, hasClip);
        }
        _viewports.RemoveRange(viewportMark, _viewports.Count - viewportMark);
    }
}
