namespace PutAway.Game;

/// <summary>
/// The copy of a taken-out object that hangs on the pointer: it follows the pointer while its body is kinematic
/// and falls once it is made dynamic. A copy that falls out of the view without reaching a bin is removed,
/// so that forgotten copies do not keep falling for the rest of the level.
/// </summary>
public sealed class MouseFollowObject : Component, IUpdatable
{
    /// <summary>How far, in world units, below the view a falling copy goes before it is removed.</summary>
    public const float LostMargin = 2f;

    private Body2D? _rigidbody;
    private SpriteVisual? _spriteRenderer;
    private Camera? _camera;

    public Body2D? Rigidbody => _rigidbody;
    public SpriteVisual? SpriteRenderer => _spriteRenderer;

    /// <summary>Whether the copy still hangs on the pointer.</summary>
    public bool IsHeld => _rigidbody.Exists() && _rigidbody.bodyType == BodyMode.Kinematic;

    public void Init(bool flipX)
    {
        _rigidbody = GetComponent<Body2D>();
        _spriteRenderer = GetComponent<SpriteVisual>();
        _camera = Camera.FindMain(Runtime);
        if (_spriteRenderer.Exists()) _spriteRenderer.flipX = flipX;
        if (_rigidbody.Exists()) _rigidbody.bodyType = BodyMode.Kinematic;
    }

    public void Update()
    {
        if (!_rigidbody.Exists()) return;
        if (_rigidbody.bodyType == BodyMode.Kinematic)
        {
            Owner.Position = new Vector3(Runtime.Input.ScreenToWorld(Runtime.Input.MousePosition), 0);
            return;
        }
        if (_camera.Exists() && Owner.Position.Y < _camera.Owner.Position.Y - _camera.OrthographicSize - LostMargin)
            Owner.Destroy();
    }
}
