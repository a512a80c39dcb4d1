namespace PutAway.Game;

/// <summary>
/// A chain of joints from one end to the other whose inner joints are pulled along between the two ends each
/// frame (the ends themselves never move), drawn as a smooth cord: a stretched strip between each pair of
/// joints and a round joint over every bend, so it reads as one line that trails behind a dragged plug.
/// </summary>
public sealed class IKLine : Component, ILateUpdatable, ICheckedConfig
{
    public SceneObject[] bones = [];
    public float speed = 30f;

    /// <summary>World units a joint sinks below the straight line per pass, so a slack cord hangs.</summary>
    public float sag;

    /// <summary>Strip drawn between joints; its height is the cord's cross-section. None draws nothing.</summary>
    public Sprite? lineSprite;

    /// <summary>Disc drawn on every joint to round the bends; optional.</summary>
    public Sprite? jointSprite;

    public float width = 0.12f;
    public Color color = Color.White;
    public int sortingOrder;

    private const float SettledSquared = 1e-10f;

    private SpriteVisual[] _segments = [];
    private SpriteVisual[] _joints = [];
    private Vector2[] _at = [];
    private Vector2[] _drawnAt = [];

    public (string Field, string Problem)? CheckConfig()
    {
        if (bones.Length < 2) return (nameof(bones), "needs at least two joints, one at each end");
        for (var i = 0; i < bones.Length; i++)
            if (bones[i] == null) return ($"{nameof(bones)}[{i}]", "is empty");
        if (bones.Distinct().Count() != bones.Length) return (nameof(bones), "lists a joint twice");
        if (speed < 0f) return (nameof(speed), "must not be negative");
        if (width <= 0f) return (nameof(width), "must be above 0");
        return null;
    }

    protected override void OnFirstEnabled()
    {
        if (lineSprite != null)
        {
            _segments = new SpriteVisual[Math.Max(0, bones.Length - 1)];
            for (var i = 0; i < _segments.Length; i++) _segments[i] = Part("Segment", i, lineSprite, sortingOrder);
        }
        if (jointSprite != null)
        {
            _joints = new SpriteVisual[bones.Length];
            for (var i = 0; i < _joints.Length; i++) _joints[i] = Part("Joint", i, jointSprite, sortingOrder);
        }
        _at = new Vector2[bones.Length];
        _drawnAt = new Vector2[bones.Length];
        Array.Fill(_drawnAt, new Vector2(float.NaN));
        Draw();
    }

    private SpriteVisual Part(string kind, int index, Sprite sprite, int order)
    {
        var o = Runtime.CreateObject($"{Owner.Name} {kind} {index}", Owner);
        var v = o.AddComponent<SpriteVisual>();
        v.sprite = sprite;
        v.color = color;
        v.sortingOrder = order;
        return v;
    }

    public void LateUpdate()
    {
        Pull(Runtime.Time.DeltaTime);
        Draw();
    }

    /// <summary>One pass over the inner joints, each pulled towards the line from the joint before to the one after.</summary>
    internal void Pull(float deltaTime)
    {
        var n = bones.Length;
        if (n < 3) return;
        var t = Math.Clamp(deltaTime * speed, 0f, 1f);
        if (t == 0f) return;
        for (var i = 0; i + 1 < n - 1; i++)
        {
            if (!bones[i].Exists() || !bones[i + 1].Exists() || !bones[i + 2].Exists()) continue;
            var a = bones[i].Position;
            var c = bones[i + 2].Position;
            var next = bones[i + 1];
            var p = a + (c - a) * t;
            var target = new Vector3(p.X, p.Y - sag * t, next.Position.Z);
            // A settled cord still wobbles by rounding errors; leaving those out keeps a still frame still.
            if (Vector3.DistanceSquared(next.Position, target) > SettledSquared) next.Position = target;
        }
    }

    // Only the pieces next to a joint that moved are placed again: a still cord costs a pass over its joints.
    private void Draw()
    {
        if (_segments.Length == 0 && _joints.Length == 0) return;
        for (var i = 0; i < bones.Length; i++) _at[i] = bones[i].Exists() ? bones[i].Position2D : _drawnAt[i];
        var lossy = Owner.LossyScale;
        var sx = lossy.X == 0f ? 1f : lossy.X;
        var sy = lossy.Y == 0f ? 1f : lossy.Y;
        for (var i = 0; i < _segments.Length; i++)
        {
            var seg = _segments[i];
            if (!seg.Exists() || _at[i] == _drawnAt[i] && _at[i + 1] == _drawnAt[i + 1]) continue;
            var a = _at[i];
            var b = _at[i + 1];
            var size = seg.sprite!.WorldSize;
            // A hair longer than the gap so neighbouring strips overlap instead of leaving seams.
            var length = Vector2.Distance(a, b) + width * 0.1f;
            Place(seg.Owner, (a + b) / 2f, Cable.Angle(b, a));
            seg.displayScale = new Vector2(length / (size.X * sx), width / (size.Y * sy));
        }
        for (var i = 0; i < _joints.Length; i++)
        {
            var joint = _joints[i];
            if (!joint.Exists() || _at[i] == _drawnAt[i]) continue;
            var size = joint.sprite!.WorldSize;
            Place(joint.Owner, _at[i], 0f);
            joint.displayScale = new Vector2(width / (size.X * sx), width / (size.Y * sy));
        }
        Array.Copy(_at, _drawnAt, _at.Length);
    }

    private static void Place(SceneObject o, Vector2 at, float angle)
    {
        var p = new Vector3(at, o.Position.Z);
        if (o.Position != p) o.Position = p;
        if (MathF.Abs(MathUtil.DeltaAngle(o.EulerAngles.Z, angle)) > 1e-3f) o.Rotation = MathUtil.RotationZ(angle);
    }
}
