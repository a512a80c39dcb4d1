/*
 * Animates an object's sprite through clips that drive a frame index. First enable looks up the
 * neighbouring components, registers the clips and ties them to the pick-up and put-down signals;
 * a playing clip sets animationState and then calls RefreshSprite, which shows that frame.
 */
namespace PutAway.Game;

/// <summary>
/// Plays an "Up" clip on pick-up and a "Down" clip on put-down; the clips step <see cref="animationState"/>
/// through <see cref="sprites"/> and call <see cref="RefreshSprite"/> at each step.
/// </summary>
public sealed class PickUpAnimation : Component
{
    public Sprite[] sprites = [];
    public AnimationClip? upAnimation;
    public AnimationClip? downAnimation;
    public bool dontAnimateIfCorrect;
    public bool refreshCollider;
    public int animationState;

    private SpriteVisual? _renderer;
    private ClipPlayer? _player;
    private PickupObject? _pickupObject;

    protected override void OnFirstEnabled()
    {
        _renderer = GetComponent<SpriteVisual>();
        _player = GetComponent<ClipPlayer>();
        _pickupObject = GetComponent<PickupObject>();
        if (_player == null || _pickupObject == null) return;
        if (upAnimation != null) _player.AddClip(upAnimation, "Up");
        if (downAnimation != null) _player.AddClip(downAnimation, "Down");
        _pickupObject.OnObjectPickedUp.AddListener(_ => Play("Up"));
        _pickupObject.OnObjectPickDown.AddListener(_ => Play("Down"));
    }

    private void Play(string clip)
    {
        if (!_player.Exists()) return;
        _player.Stop();
        _player.Play(clip);
    }

    public void RefreshSprite()
    {
        // IsPlacedCorrect is already set when the put-down signal is raised, so a correctly placed
        // object skips the Down frames.
        if (dontAnimateIfCorrect && _pickupObject is { IsPlacedCorrect: true }) return;
        if (animationState < 0 || animationState >= sprites.Length) return;
        var next = sprites[animationState];
        // SetSprite also rebuilds a polygon collider from the new sprite, but leaves renderer and
        // collider alone while the object's fixedCollider is set.
        if (refreshCollider && _pickupObject.Exists()) _pickupObject.SetSprite(next);
        else if (_renderer.Exists()) _renderer.sprite = next;
    }
}
