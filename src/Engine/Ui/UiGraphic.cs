using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// Something a UI object draws in its rectangle (an image, a text, a text field). Graphics draw in tree order
/// within their canvas, so later siblings cover earlier ones, and are the targets of pointer ray-casts while
/// <see cref="raycastTarget"/> is set. A disabled graphic is hidden and takes no pointer events.
/// Adds a <see cref="UiRect"/> to its object when there is none.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    /// <summary>Set by a button driving this graphic (pressed or disabled shade).</summary>
    internal Color _tint = Color.White;

    public Color Color { get => color; set => color = value; }
    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>The rectangle this graphic fills.</summary>
    public UiRect UiRect => UiTree.Find<UiRect>(Owner) ?? Owner.AddComponent<UiRect>();

    protected internal override void OnCreated()
    {
        if (UiTree.Find<UiRect>(Owner) == null) Owner.AddComponent<UiRect>();
    }

    /// <summary>Appends this graphic's draw commands for the given screen placement and inherited alpha.</summary>
    internal abstract void AppendDraw(List<DrawCommand> list, in ScreenQuad quad, float alpha);

    internal Color FinalColor(Color c, float alpha)
    {
        var v = c.ToVector4() * _tint.ToVector4();
        v.W *= alpha;
        return new Color(v);
    }
}
