using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>Builders of turning items on a <see cref="PlayWorld"/>: each has a square collider of side 2.</summary>
internal static class RotationWorld
{
    public static T Item<T>(this PlayWorld w, string name, Vector2 at, float angle = 0f) where T : Component, new()
    {
        var obj = w.Scene.CreateObject(name);
        obj.Position = new Vector3(at, 0);
        obj.EulerAngles = new Vector3(0, 0, angle);
        obj.AddComponent<SpriteVisual>();
        obj.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        return obj.AddComponent<T>();
    }

    public static T Condition<T>(this PlayWorld w) where T : WinCondition, new() =>
        w.Scene.CreateObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Taps the object: a press and a release on the spot, a frame each.</summary>
    public static void Tap(this PlayWorld w, Component c)
    {
        w.Host.Press(c.Owner.Position2D);
        w.Host.Step();
        w.Host.Release(c.Owner.Position2D);
        w.Host.Step();
    }

    /// <summary>Presses at the item's centre plus <paramref name="from"/> and drags sideways by <paramref name="dx"/>.</summary>
    public static void Swipe(this PlayWorld w, Component c, float dx, float from = 0f, int frames = 6)
    {
        var start = c.Owner.Position2D + new Vector2(from, 0);
        w.Host.Drag(start, start + new Vector2(dx, 0), frames);
        w.Host.Step();
    }

    /// <summary>
    /// Drags the pointer around the item's centre at <paramref name="radius"/>, from <paramref name="fromAngle"/>
    /// (0 up, clockwise positive) through <paramref name="byDegrees"/> in 5-degree steps, and lets go.
    /// </summary>
    public static void Circle(this PlayWorld w, Component c, float fromAngle, float byDegrees, float radius = 0.8f)
    {
        var centre = c.Owner.Position2D;
        Vector2 At(float a) => centre + radius * new Vector2(MathF.Sin(MathHelper.ToRadians(a)), MathF.Cos(MathHelper.ToRadians(a)));
        w.Host.Press(At(fromAngle));
        w.Host.Step();
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(byDegrees) / 5f));
        for (var i = 1; i <= steps; i++)
        {
            w.Host.MoveTo(At(fromAngle + byDegrees * i / steps));
            w.Host.Step();
        }
        w.Host.Release(At(fromAngle + byDegrees));
        w.Host.Step();
    }

    public static float Angle(this Component c) => c.Owner.EulerAngles.Z;
}
