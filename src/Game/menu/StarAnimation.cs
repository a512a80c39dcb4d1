namespace PutAway.Game;

/// <summary>Shows <c>sprites[animationStep]</c> on its sprite visual every frame; an animation clip drives the step.</summary>
public sealed class StarAnimation : Component, IUpdatable
{
    public Sprite[] sprites = Array.Empty<Sprite>();
    public int animationStep;

    private SpriteVisual? _visual;

    protected override void OnCreated() => _visual = GetComponent<SpriteVisual>();

    public void Update()
    {
        if (!_visual.Exists() || sprites.Length == 0) return;
        _visual.Sprite = sprites[Math.Clamp(animationStep, 0, sprites.Length - 1)];
    }
}
