namespace PutAway.Game;

public static class Vec3Extension
{
    /// <summary>Each of x, y and z drawn uniformly between the same components of the bounds, in that order, from the engine's random source.</summary>
    public static Vector3 GetRandom(this Vector3 min, Vector3 max)
    {
        var random = GameRuntime.Current.Random;
        var x = random.Range(min.X, max.X);
        var y = random.Range(min.Y, max.Y);
        var z = random.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }
}
