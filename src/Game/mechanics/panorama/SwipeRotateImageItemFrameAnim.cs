namespace PutAway.Game;

/// <summary>A panorama that shows, in <see cref="animationSprite"/>, the frame for its scroll position.</summary>
public sealed class SwipeRotateImageItemFrameAnim : SwipeRotateImageItem
{
    /// <summary>A sprite and the scroll position up to which it shows.</summary>
    public sealed class FrameTime
    {
        public Sprite? sprite;
        public float targetValue;

        public Sprite? Sprite => sprite;
        public float TargetValue => targetValue;
    }

    public SpriteVisual? animationSprite;
    public List<FrameTime> frames = [];

    public override void Update()
    {
        base.Update();
        if (!animationSprite.Exists()) return;
        var t = Math.Clamp(Target, 0f, 1f);
        foreach (var f in frames)
            if (f.targetValue >= t)
            {
                if (animationSprite.sprite != f.sprite) animationSprite.sprite = f.sprite;
                return;
            }
        // Past the last frame's value: the last frame stays.
    }
}
