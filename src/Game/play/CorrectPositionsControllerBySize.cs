namespace PutAway.Game;

/// <summary>
/// Lays a row of positions out from <see cref="startX"/> by the widths of the objects on them (the average
/// width for an empty one), and keeps each placed object on its position. An object let go anywhere along the
/// row reaches every position of it, so it takes a free one rather than pushing a placed one out.
/// </summary>
public sealed class CorrectPositionsControllerBySize : Component, IUpdatable
{
    public CorrectPosition[] positions = [];
    public PickupObject[] objects = [];
    /// <summary>Left end of the row, in the node's local x: the first object's left side rests on it.</summary>
    public float startX;
    public float space;
    /// <summary>Right end of the row (a bookend); at or left of <see cref="startX"/> the row reaches only as far as its positions.</summary>
    public float endX;

    private float _averageSize;

    protected override void OnCreated()
    {
        // No objects: no average, an empty place then takes no room.
        _averageSize = objects.Length == 0 ? 0f : objects.Sum(o => o.Exists() ? o.XSize : 0f) / objects.Length;
        foreach (var p in positions)
            if (p.Exists()) p.Row = this;
    }

    public void Update()
    {
        var x = startX;
        foreach (var p in positions)
        {
            var width = _averageSize;
            if (p.IsPlaced)
            {
                width = p.currentObject!.XSize;
                p.currentObject.SetRequiredStayPosition(p.Owner.Position);
            }
            // Centred on its own width, so neighbours of different widths neither overlap nor gap.
            p.Owner.LocalPosition = new Vector3(x + width / 2f, 0f, 0f);
            x += width + space;
        }
    }

    /// <summary>
    /// True when <paramref name="point"/> (world) lies along the row between its ends, no farther above or below
    /// it than a position's reach, or within the reach of any of its positions.
    /// </summary>
    public bool Reaches(Vector2 point)
    {
        foreach (var p in positions)
        {
            if (!p.Exists() || !p.Owner.ActiveInHierarchy) continue;
            if (Vector2.Distance(point, p.Position) < p.Threshold) return true;
        }
        if (endX <= startX || positions.Length == 0 || !positions[0].Exists()) return false;
        var local = Owner.InverseTransformPoint(new Vector3(point, 0f));
        return local.X >= startX && local.X <= endX && MathF.Abs(local.Y) < positions[0].Threshold;
    }
}
