namespace PutAway.Game;

/// <summary>
/// Lays a row of positions out from <see cref="startX"/> by the widths of the objects on them (the average
/// width for an empty one), and keeps each placed object on its position.
/// </summary>
public sealed class CorrectPositionsControllerBySize : Component, IUpdatable
{
    public CorrectPosition[] positions = [];
    public PickupObject[] objects = [];
    public float startX;
    public float space;

    private float _averageSize;

    protected override void OnCreated()
    {
        // No objects: no average, an empty place then takes no room.
        _averageSize = objects.Length == 0 ? 0f : objects.Sum(o => o.Exists() ? o.XSize : 0f) / objects.Length;
    }

    public void Update()
    {
        if (positions.Length == 0) return;
        var x = startX;
        var first = positions[0];
        if (first.IsPlaced)
        {
            x += first.currentObject!.XSize / 2f;
            first.currentObject.SetRequiredStayPosition(first.Owner.Position);
        }
        first.Owner.LocalPosition = new Vector3(x, 0f, 0f);
        for (var i = 1; i < positions.Length; i++)
        {
            var p = positions[i];
            var a = _averageSize;
            if (p.IsPlaced)
            {
                a = p.currentObject!.XSize;
                p.currentObject.SetRequiredStayPosition(p.Owner.Position);
            }
            x += a + space;
            p.Owner.LocalPosition = new Vector3(x, 0f, 0f);
        }
    }
}
