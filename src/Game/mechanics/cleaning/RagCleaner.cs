namespace PutAway.Game;

/// <summary>
/// The wiping part of a rag: each time its trigger area comes onto a <see cref="DirtyCoin"/> the coin loses one
/// dirt level; lingering does nothing more, so the rag must leave and come back. A rag swept across a coin
/// faster than the physics sees (gone past it within a frame) still wipes it once: the path between frames is
/// sampled, and a coin wiped that way is not wiped again by the trigger of the same pass.
/// </summary>
public sealed class RagCleaner : Component, ITriggerEnterHandler, ITriggerExitHandler, IFixedUpdatable, ILateUpdatable
{
    /// <summary>Spacing, in world units, of the points tested along the path the rag jumped over.</summary>
    public const float SweepStep = 0.1f;

    private const int MaxSweepPoints = 64;

    private readonly List<DirtyCoin> _inside = new();
    private readonly List<DirtyCoin> _passed = new();
    private readonly List<Collider2D> _hits = new();
    private Collider2D? _area;
    private Vector2 _last;
    private bool _passedSeenByPhysics;

    protected override void OnCreated()
    {
        _area = GetComponent<Collider2D>();
        _last = Owner.Position2D;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GetComponent<DirtyCoin>() is not { } coin || _inside.Contains(coin)) return;
        _inside.Add(coin);
        // The sweep of the last frame already wiped this coin on the way in.
        if (_passed.Remove(coin)) return;
        coin.RemoveDirty();
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.GetComponent<DirtyCoin>() is { } coin) _inside.Remove(coin);
    }

    public void FixedUpdate()
    {
        // Coins wiped by a sweep are forgotten once one physics step has had the chance to report them.
        if (_passedSeenByPhysics) _passed.Clear();
        _passedSeenByPhysics = _passed.Count > 0;
    }

    public void LateUpdate()
    {
        var now = Owner.Position2D;
        var path = now - _last;
        var length = path.Length();
        if (length > SweepStep)
        {
            var points = Math.Min(MaxSweepPoints, (int)(length / SweepStep));
            for (var i = 1; i < points; i++) SweepAt(_last + path * (i / (float)points));
        }
        _last = now;
        // Only a coin the rag still touches can be reported by the trigger; the others are done with.
        for (var i = _passed.Count - 1; i >= 0; i--)
            if (!_passed[i].Exists() || !Touches(_passed[i])) _passed.RemoveAt(i);
    }

    private bool Touches(DirtyCoin coin) =>
        _area.Exists() && coin.GetComponent<Collider2D>() is { } c && Overlap(c.Bounds, _area.Bounds);

    private static bool Overlap(RectangleF a, RectangleF b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    private void SweepAt(Vector2 point)
    {
        Runtime.Physics.OverlapPointAll(point, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].GetComponent<DirtyCoin>() is not { } coin) continue;
            if (_inside.Contains(coin) || _passed.Contains(coin)) continue;
            _passed.Add(coin);
            _passedSeenByPhysics = false;
            coin.RemoveDirty();
        }
    }
}
