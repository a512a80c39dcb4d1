using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// Lays its children out in a row, left to right in child order, on every layout pass (so size changes show on
/// the next frame). Each child gets its preferred width (its <see cref="LayoutElement"/>'s, else its text's,
/// else a row of its own, else its current width) and its preferred height when one is set; children inactive
/// in the hierarchy or marked <see cref="LayoutElement.ignoreLayout"/> are skipped. The group drives the
/// children's anchors, size and anchored position. With <see cref="fitToContents"/> its own width grows or
/// shrinks to the row (a scroll view's content).
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    public float spacing;
    public UiPadding padding;

    /// <summary>Where the row sits in the padded rectangle when it is narrower, and where shorter children sit vertically.</summary>
    public TextAlign childAlignment = TextAlign.UpperLeft;

    /// <summary>Sets the group's own width to padding + children + spacing.</summary>
    public bool fitToContents;

    public float Spacing { get => spacing; set => spacing = value; }
    public UiPadding Padding { get => padding; set => padding = value; }
    public TextAlign ChildAlignment { get => childAlignment; set => childAlignment = value; }
    public bool FitToContents { get => fitToContents; set => fitToContents = value; }

    protected internal override void OnCreated()
    {
        if (UiTree.Find<UiRect>(Owner) == null) Owner.AddComponent<UiRect>();
    }

    /// <summary>The row's width: padding, the children's preferred widths and the spacing between them.</summary>
    public float ContentWidth
    {
        get
        {
            var total = 0f;
            var count = 0;
            foreach (var child in Owner._children)
            {
                if (!TryGetChild(child, out var rect, out var element)) continue;
                total += PreferredWidth(child, rect, element);
                count++;
            }
            return padding.left + padding.right + total + (count > 1 ? spacing * (count - 1) : 0f);
        }
    }

    /// <summary>Before the group's own rectangle is laid out: its width follows the row.</summary>
    internal void FitOwnWidth(UiRect own, UiFrame parent)
    {
        if (!fitToContents) return;
        var x = ContentWidth - (own.anchorMax.X - own.anchorMin.X) * parent.Size.X;
        if (own.sizeDelta.X != x) own.sizeDelta = new Vector2(x, own.sizeDelta.Y);
    }

    /// <summary>After the group's own rectangle is laid out: place the children in it.</summary>
    internal void Arrange(UiRect own)
    {
        var size = own.Frame.Size;
        var innerWidth = size.X - padding.left - padding.right;
        var innerHeight = size.Y - padding.top - padding.bottom;
        var row = ContentWidth - padding.left - padding.right;
        var x = padding.left + HorizontalShare(childAlignment) * (innerWidth - row);
        var vertical = VerticalShare(childAlignment);
        foreach (var child in Owner._children)
        {
            if (!TryGetChild(child, out var rect, out var element)) continue;
            var w = PreferredWidth(child, rect, element);
            var h = element is { preferredHeight: >= 0 } ? element.preferredHeight : CurrentSize(rect, size).Y;
            var y = padding.bottom + vertical * (innerHeight - h);
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.Zero;
            rect.sizeDelta = new Vector2(w, h);
            rect.anchoredPosition = new Vector2(x + rect.pivot.X * w, y + rect.pivot.Y * h);
            x += w + spacing;
        }
    }

    private static bool TryGetChild(SceneObject child, out UiRect rect, out LayoutElement? element)
    {
        rect = null!;
        element = null;
        if (!child.ActiveInHierarchy) return false;
        var r = UiTree.Find<UiRect>(child);
        if (r == null) return false;
        element = UiTree.FindLive<LayoutElement>(child);
        if (element is { ignoreLayout: true }) return false;
        rect = r;
        return true;
    }

    private static float PreferredWidth(SceneObject child, UiRect rect, LayoutElement? element)
    {
        if (element is { preferredWidth: >= 0 }) return element.preferredWidth;
        var text = UiTree.FindLive<UiText>(child);
        if (text != null) return text.PreferredWidth;
        var nested = UiTree.FindLive<HorizontalLayoutGroup>(child);
        if (nested is { fitToContents: true }) return nested.ContentWidth;
        return rect.anchorMin.X == rect.anchorMax.X ? rect.sizeDelta.X : rect.Frame.Size.X;
    }

    private static Vector2 CurrentSize(UiRect rect, Vector2 parentSize) =>
        (rect.anchorMax - rect.anchorMin) * parentSize + rect.sizeDelta;

    private static float HorizontalShare(TextAlign a) => a switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 0.5f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => 1f,
        _ => 0f,
    };

    private static float VerticalShare(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 1f,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 0.5f,
        _ => 0f,
    };
}
