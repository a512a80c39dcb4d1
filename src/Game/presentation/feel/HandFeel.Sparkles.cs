/*
 * Keeps a fixed ring of sparkle objects, created inactive under this object. A correct placement
 * activates two of them, and the frame update grows, shrinks and turns each one, then deactivates
 * it for reuse. An object's active flag is what marks its slot as running; age and size sit in
 * parallel arrays under the same index.
 */
namespace PutAway.Game;

public sealed partial class HandFeel
{
    private const int SparkleCount = 8;
    private const float SparkleSeconds = 0.5f;

    private readonly SpriteVisual?[] _sparkles = new SpriteVisual?[SparkleCount];
    private readonly float[] _sparkleAge = new float[SparkleCount];
    private readonly float[] _sparkleSize = new float[SparkleCount];
    private int _nextSparkle;

    /// <summary>Sparkles showing now.</summary>
    public int SparklesShown
    {
        get
        {
            var n = 0;
            foreach (var s in _sparkles)
                if (s != null && s.Owner.ActiveSelf) n++;
            return n;
        }
    }

    // Made once and reused, so a placement allocates nothing.
    private void CreateSparkles()
    {
        // Without a sprite the slots stay null, which the other methods check for.
        if (sparkle == null) return;
        for (var i = 0; i < SparkleCount; i++)
        {
            var o = Runtime.CreateObject("Sparkle", Owner);
            var v = o.AddComponent<SpriteVisual>();
            v.sprite = sparkle;
            v.sortingOrder = 32000;
            o.SetActive(false);
            _sparkles[i] = v;
        }
    }

    /// <summary>Two small sparkles at the upper corners of the placed object's picture.</summary>
    private void Sparkle(SpriteVisual target)
    {
        if (sparkle == null) return;
        var b = target.Bounds;
        var size = ReducedMotion.IsOn(Runtime) ? 0.3f : 0.55f;
        Emit(new Vector2(b.Right - b.Width * 0.12f, b.Top - b.Height * 0.12f), size);
        Emit(new Vector2(b.Left + b.Width * 0.18f, b.Top - b.Height * 0.05f), size * 0.7f);
    }

    private void Emit(Vector2 at, float size)
    {
        // Slots are taken in turn whether free or not: a ninth sparkle within half a second
        // restarts the oldest.
        var i = _nextSparkle;
        _nextSparkle = (_nextSparkle + 1) % SparkleCount;
        var v = _sparkles[i];
        if (v == null) return;
        v.Owner.Position = new Vector3(at, -5f);
        // Starts at nothing, so no frame shows it at a size left from its last use.
        v.Owner.LocalScale = Vector3.Zero;
        v.Owner.SetActive(true);
        _sparkleAge[i] = 0f;
        // Converts the wanted width into a scale: 0.55 for a sprite 1.1 wide gives 0.5. The floor
        // avoids dividing by zero.
        _sparkleSize[i] = size / MathF.Max(0.01f, sparkle!.WorldSize.X);
    }

    private void UpdateSparkles(float dt)
    {
        for (var i = 0; i < SparkleCount; i++)
        {
            var v = _sparkles[i];
            if (v == null || !v.Owner.ActiveSelf) continue;
            _sparkleAge[i] += dt;
            var t = _sparkleAge[i] / SparkleSeconds;
            if (t >= 1f)
            {
                v.Owner.SetActive(false);
                continue;
            }
            // Half a sine wave: full size at 0.25 seconds, back to nothing at 0.5, so switching it
            // off is not seen.
            var s = _sparkleSize[i] * MathF.Sin(MathF.PI * t);
            v.Owner.LocalScale = new Vector3(s, s, 1f);
            v.Owner.EulerAngles = new Vector3(0f, 0f, 90f * t);
        }
    }
}
