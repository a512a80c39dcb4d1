namespace PutAway.Engine.Desktop.Showcase;

/// <summary>Drops boxes with traced colliders; the oldest goes once there are too many.</summary>
public sealed class ShowcaseBoxes : Component
{
    public const int MaxBoxes = 12;

    public Sprite? box;

    private readonly Queue<SceneObject> _boxes = new();

    /// <summary>Drops a box whose centre starts at <paramref name="at"/>.</summary>
    public SceneObject Drop(Vector2 at)
    {
        var o = Owner.Scene!.CreateObject("Box", Owner);
        o.LocalPosition = new Vector3(at, 0);
        o.LocalEulerAngles = new Vector3(0, 0, _boxes.Count == 0 ? 0 : Runtime.Random.Range(-25f, 25f));
        var visual = o.AddComponent<SpriteVisual>();
        visual.sprite = box;
        visual.sortingOrder = 4;
        o.AddComponent<Body2D>();
        o.AddComponent<PolygonCollider2D>();
        _boxes.Enqueue(o);
        if (_boxes.Count > MaxBoxes) _boxes.Dequeue().Destroy();
        return o;
    }

    /// <summary>A box from above the screen at a random place over the shelves.</summary>
    public void DropFromTop() => Drop(new Vector2(Runtime.Random.Range(-1.8f, 1.8f), 5.6f));
}
