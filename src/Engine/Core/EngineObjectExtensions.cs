using System.Diagnostics.CodeAnalysis;

namespace PutAway.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Null-safe liveness test: a destroyed object reads as absent.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is { IsAlive: true };

    /// <summary>Returns the object, or null when it is null or destroyed.</summary>
    public static T? OrNull<T>(this T? obj) where T : EngineObject => obj is { IsAlive: true } ? obj : null;
}
