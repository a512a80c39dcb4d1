namespace PutAway.Game;

/// <summary>
/// Marks a user-interface strip along the top of the window (the button bar) that dragged things must stay out
/// of: while it is enabled, <see cref="Borders.PlayArea"/> ends at its lower edge. Sits beside the strip's
/// <see cref="UiRect"/>.
/// </summary>
public sealed class PlayAreaInset : Component
{
    private static readonly RuntimeLocal<List<PlayAreaInset>> _live = new(() => new List<PlayAreaInset>());

    /// <summary>The enabled insets of <paramref name="runtime"/>.</summary>
    internal static List<PlayAreaInset> Live(GameRuntime runtime) => _live[runtime];

    /// <summary>The strip on screen, in pixels from the bottom-left corner; empty without a rectangle.</summary>
    public RectangleF ScreenRect => Owner.GetComponent<UiRect>() is { } rect ? rect.Rect : default;

    protected override void OnEnabled() => _live[Runtime].Add(this);

    protected override void OnDisabled() => _live[Runtime].Remove(this);
}
