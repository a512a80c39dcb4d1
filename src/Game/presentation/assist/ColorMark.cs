namespace PutAway.Game;

/// <summary>
/// Says that its object's colour carries meaning in the level (the order of a rainbow, a pot that matches its
/// saucer). With the colour assist on, a small badge with the colour's symbol sits on the object at
/// <see cref="offset"/> (its own units), upright and just above its picture, and goes wherever the object goes.
/// An object with several colours (a printed rainbow) carries one mark for each.
/// </summary>
public sealed class ColorMark : Component, IUpdatable, ICheckedConfig
{
    /// <summary>One of <see cref="ColorAssist.Colors"/>.</summary>
    public string color = "";

    /// <summary>Where the badge sits, in the object's own units from its centre.</summary>
    public Vector2 offset;

    /// <summary>The badge's width in world units.</summary>
    public float size = 0.3f;

    private SpriteVisual? _owner;
    private SpriteVisual? _badge;

    /// <summary>The badge's picture; shown only while the assist is on and the object is shown.</summary>
    public SpriteVisual? Badge => _badge.OrNull();

    public bool IsShown => _badge.Exists() && _badge.Owner.ActiveSelf;

    public (string Field, string Problem)? CheckConfig() =>
        !ColorAssist.Colors.Contains(color) ? (nameof(color), $"'{color}' has no symbol; use one of {string.Join(", ", ColorAssist.Colors)}")
        : !(size > 0f) || !float.IsFinite(size) ? (nameof(size), "must be above 0")
        : null;

    protected override void OnCreated()
    {
        _owner = GetComponent<SpriteVisual>();
        // A mark added in code skips the file's checks; it simply shows nothing.
        if (!ColorAssist.Colors.Contains(color)) return;
        var o = Runtime.CreateObject("ColorMark " + color, Owner);
        o.LocalPosition = new Vector3(offset, -0.001f);
        _badge = o.AddComponent<SpriteVisual>();
        _badge.sprite = Runtime.Assets.Load<Sprite>(ColorAssist.SpritePath(color));
        Follow();
    }

    public void Update() => Follow();

    private void Follow()
    {
        if (!_badge.Exists()) return;
        var o = _badge.Owner;
        var on = ColorAssist.IsOn(Runtime) && (_owner == null || _owner.Enabled);
        if (o.ActiveSelf != on) o.SetActive(on);
        if (!on) return;
        // Upright and one size whatever the object's turn and scale, so the symbol always reads the same.
        if (o.Rotation != Quaternion.Identity) o.Rotation = Quaternion.Identity;
        var parent = Owner.LossyScale;
        var width = _badge.sprite?.WorldSize.X ?? 0f;
        if (width > 0f && parent.X != 0f && parent.Y != 0f)
        {
            var s = size / width;
            var local = new Vector3(s / MathF.Abs(parent.X), s / MathF.Abs(parent.Y), 1f);
            if (o.LocalScale != local) o.LocalScale = local;
        }
        if (_owner == null) return;
        _badge.sortingOrder = _owner.sortingOrder;
        _badge.maskInteraction = _owner.maskInteraction;
        _badge.displayOffset = _owner.displayOffset;
    }
}
