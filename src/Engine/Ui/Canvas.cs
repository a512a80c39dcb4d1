namespace PutAway.Engine;

/// <summary>
/// Makes its object the root of a screen-space UI: the object's rectangle is the whole screen (one unit is one
/// pixel, origin bottom-left) and follows screen resizes. Canvases draw and take pointer events by
/// <see cref="sortingOrder"/>, higher on top; equal orders keep the order in which they became live. A canvas
/// below another canvas is an ordinary element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;

    internal long _sequence;

    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }
}
