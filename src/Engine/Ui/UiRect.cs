using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle; a canvas root's rectangle is the whole
/// screen and one unit is one screen pixel (origin bottom-left, y up).
/// <para>The object's transform follows the layout: its local position is kept at the pivot, so
/// <c>Owner.Position</c> is the pivot's screen position. A write to the transform position (a tween, a
/// script) moves <see cref="anchoredPosition"/> by the same amount. The transform's scale and turn scale and
/// turn the drawn rectangle and its children about the pivot.</para>
/// <para>The PascalCase properties apply at once; a direct write to a field is taken up by the next layout
/// pass (start of the UI pointer dispatch and the draw) or the next property read.</para>
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point the rectangle is placed, scaled and turned by, as a fraction of its size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Size added to the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor reference point (between the anchors, placed by the pivot).</summary>
    public Vector2 anchoredPosition;

    private Vector2 _size;
    private Vector2 _written;
    private bool _synced;

    public Vector2 AnchorMin { get => Read(anchorMin); set => Write(ref anchorMin, value); }
    public Vector2 AnchorMax { get => Read(anchorMax); set => Write(ref anchorMax, value); }
    public Vector2 Pivot { get => Read(pivot); set => Write(ref pivot, value); }
    public Vector2 SizeDelta { get => Read(sizeDelta); set => Write(ref sizeDelta, value); }
    public Vector2 AnchoredPosition { get => Read(anchoredPosition); set => Write(ref anchoredPosition, value); }

    /// <summary>Left anchor (x of <see cref="anchorMin"/>).</summary>
    public float AnchorMinX { get => AnchorMin.X; set => AnchorMin = new Vector2(value, anchorMin.Y); }

    /// <summary>Right anchor (x of <see cref="anchorMax"/>).</summary>
    public float AnchorMaxX { get => AnchorMax.X; set => AnchorMax = new Vector2(value, anchorMax.Y); }

    /// <summary>x of <see cref="anchoredPosition"/>; what a scroll view's content moves by.</summary>
    public float AnchoredX { get => AnchoredPosition.X; set => AnchoredPosition = new Vector2(value, anchoredPosition.Y); }

    /// <summary>Size in pixels before the transform's scale.</summary>
    public Vector2 Size => EnsureSynced().Size;

    /// <summary>Width in pixels before scale; writing keeps the anchors and changes <see cref="sizeDelta"/>.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            var parent = UiTree.ParentFrame(Owner);
            SizeDelta = new Vector2(value - (anchorMax.X - anchorMin.X) * parent.Size.X, sizeDelta.Y);
        }
    }

    /// <summary>Height in pixels before scale; writing keeps the anchors and changes <see cref="sizeDelta"/>.</summary>
    public float Height
    {
        get => Size.Y;
        set
        {
            var parent = UiTree.ParentFrame(Owner);
            SizeDelta = new Vector2(sizeDelta.X, value - (anchorMax.Y - anchorMin.Y) * parent.Size.Y);
        }
    }

    /// <summary>Screen position of the pivot. Writing moves <see cref="anchoredPosition"/> to put it there.</summary>
    public Vector2 Position
    {
        get
        {
            EnsureSynced();
            return Owner.Position2D;
        }
        set
        {
            EnsureSynced();
            Owner.Position2D = value;
            EnsureSynced();
        }
    }

    /// <summary>The rectangle on screen in pixels, scale included (a turned element reports its unturned rectangle).</summary>
    public RectangleF Rect
    {
        get
        {
            EnsureSynced();
            return Quad().Rect;
        }
    }

    private Vector2 Read(Vector2 field)
    {
        EnsureSynced();
        return field;
    }

    private void Write(ref Vector2 field, Vector2 value)
    {
        EnsureSynced();
        field = value;
        EnsureSynced();
    }

    /// <summary>Brings this rectangle (and its ancestors) in line with the layout now; returns the frame its children use.</summary>
    internal UiFrame EnsureSynced()
    {
        if (UiTree.IsCanvasRoot(Owner))
        {
            UiTree.PlaceCanvasRoot(Owner);
            return Frame;
        }
        Sync(UiTree.ParentFrame(Owner));
        return Frame;
    }

    internal UiFrame Frame => new(_size, pivot);

    /// <summary>Lays this rectangle out in its parent's frame, first taking up any move of the transform since the last pass.</summary>
    internal void Sync(UiFrame parent)
    {
        var span = anchorMax - anchorMin;
        _size = span * parent.Size + sizeDelta;
        var reference = (anchorMin + span * pivot - parent.Pivot) * parent.Size;
        var lp = Owner.LocalPosition;
        if (_synced && (lp.X != _written.X || lp.Y != _written.Y))
            anchoredPosition += new Vector2(lp.X - _written.X, lp.Y - _written.Y);
        var local = reference + anchoredPosition;
        if (lp.X != local.X || lp.Y != local.Y) Owner.LocalPosition = new Vector3(local, lp.Z);
        _written = local;
        _synced = true;
    }

    /// <summary>A canvas root's rectangle is the screen, centred on its transform.</summary>
    internal void SyncAsCanvas(Vector2 screen)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        _size = screen;
        var lp = Owner.LocalPosition;
        _written = new Vector2(lp.X, lp.Y);
        _synced = true;
    }

    /// <summary>The rectangle through the object's world transform, as of the last sync.</summary>
    internal ScreenQuad Quad()
    {
        var m = Owner.LocalToWorldMatrix;
        var min = -pivot * _size;
        var max = min + _size;
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var t = new Vector2(m.M41, m.M42);
        if (ax.Y == 0 && ay.X == 0)
        {
            var x0 = t.X + min.X * ax.X;
            var x1 = t.X + max.X * ax.X;
            var y0 = t.Y + min.Y * ay.Y;
            var y1 = t.Y + max.Y * ay.Y;
            return new ScreenQuad(
                new RectangleF(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0)),
                0f, ax.X < 0, ay.Y < 0);
        }
        var mid = (min + max) * 0.5f;
        var centre = t + ax * mid.X + ay * mid.Y;
        var w = _size.X * ax.Length();
        var h = _size.Y * ay.Length();
        var degrees = MathHelper.ToDegrees(MathF.Atan2(ax.Y, ax.X));
        var mirrored = ax.X * ay.Y - ax.Y * ay.X < 0;
        return new ScreenQuad(new RectangleF(centre.X - w / 2, centre.Y - h / 2, w, h), degrees, mirrored, false);
    }

    /// <summary>Whether a screen point falls inside the rectangle, through the object's full transform.</summary>
    internal bool Contains(Vector2 screen)
    {
        var local = Owner.InverseTransformPoint(new Vector3(screen, 0f));
        var min = -pivot * _size;
        return local.X >= min.X && local.X <= min.X + _size.X && local.Y >= min.Y && local.Y <= min.Y + _size.Y;
    }
}
