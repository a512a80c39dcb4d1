namespace PutAway.Game;

/// <summary>
/// Shows the marker drawn on a place only while the place is free, so a place that takes any of several objects
/// never shows the outline of one of them peeking out from behind another.
/// </summary>
public sealed class PlaceMarker : Component
{
    private CorrectPosition? _place;
    private SpriteVisual? _marker;
    private Action<bool>? _onPlaced;

    protected override void OnCreated()
    {
        _place = GetComponent<CorrectPosition>();
        _marker = GetComponent<SpriteVisual>();
    }

    protected override void OnFirstEnabled()
    {
        if (_place == null || _marker == null) return;
        _onPlaced = placed => _marker.Enabled = !placed;
        _place.OnSetPlaced.AddListener(_onPlaced);
        _marker.Enabled = !_place.IsPlaced;
    }

    protected override void OnDestroyed()
    {
        if (_place.Exists() && _onPlaced != null) _place.OnSetPlaced.RemoveListener(_onPlaced);
    }
}
