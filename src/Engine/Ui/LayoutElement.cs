namespace PutAway.Engine;

/// <summary>
/// Sizes a child of a layout group. A negative preferred size means "not set": the layout then asks the
/// child's text, or keeps the child's own size.
/// </summary>
public sealed class LayoutElement : Component
{
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;

    /// <summary>The layout group leaves this child where it is and does not count it.</summary>
    public bool ignoreLayout;

    public float PreferredWidth { get => preferredWidth; set => preferredWidth = value; }
    public float PreferredHeight { get => preferredHeight; set => preferredHeight = value; }
    public bool IgnoreLayout { get => ignoreLayout; set => ignoreLayout = value; }
}
