namespace PutAway.Engine.Physics;

/// <summary>The 2D physics world and collider picking for pointer events.</summary>
public sealed class PhysicsWorld2D : EngineSystem
{
    internal PhysicsWorld2D(GameRuntime runtime) : base(runtime) { }

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>The object whose enabled collider under <paramref name="worldPoint"/> wins picking, or null.</summary>
    public SceneObject? Pick(Vector2 worldPoint) => null;
}
