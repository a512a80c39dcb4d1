using System.Diagnostics.CodeAnalysis;

namespace PutAway.Engine;

/// <summary>
/// Base of everything the engine can destroy. After destruction <see cref="IsAlive"/> is false and every
/// reference to the object should be treated as absent; use <see cref="Exists"/> in place of a null test.
/// </summary>
public abstract class EngineObject
{
    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True when <paramref name="obj"/> is not null and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? obj) => obj is { IsAlive: true };
}
