namespace PutAway.Engine.Tests.Physics;

/// <summary>Builds the few kinds of objects physics tests need.</summary>
internal static class Make
{
    public static SceneObject Box(Scene scene, string name, Vector2 position, Vector2 size, BodyMode? mode = null, bool trigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Position = new Vector3(position, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        if (mode is { } m) obj.AddComponent<Body2D>().bodyType = m;
        return obj;
    }

    /// <summary>A static shelf 8 wide whose top is at y = 0.</summary>
    public static SceneObject Shelf(Scene scene, string name = "Shelf") =>
        Box(scene, name, new Vector2(0f, -0.1f), new Vector2(8f, 0.2f));
}
