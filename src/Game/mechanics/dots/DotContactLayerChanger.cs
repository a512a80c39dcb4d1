namespace PutAway.Game;

/// <summary>Moves its object to another scene layer once it touches a dot (so that it stops meeting what it met before).</summary>
public sealed class DotContactLayerChanger : Component, IContactBeginHandler, ICheckedConfig
{
    public int onEnterLayer;

    public (string Field, string Problem)? CheckConfig() =>
        onEnterLayer is < 0 or > 31 ? (nameof(onEnterLayer), "must be a layer from 0 to 31") : null;

    public void OnContactBegin(Collider2D other)
    {
        if (Owner.Layer == onEnterLayer) return;
        if (other.GetComponent<Dot>().Exists() || other.AttachedBody?.GetComponent<Dot>() is { } d && d.Exists())
            Owner.Layer = onEnterLayer;
    }
}
