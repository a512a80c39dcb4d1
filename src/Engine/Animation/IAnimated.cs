namespace PutAway.Engine;

/// <summary>A component the animation system advances once a frame while it is live.</summary>
internal interface IAnimated
{
    void Animate(float dt);
}
