namespace PutAway.Engine;

/// <summary>String tables per language and the current language.</summary>
public sealed class Localization
{
    private readonly GameRuntime _runtime;

    internal Localization(GameRuntime runtime) => _runtime = runtime;
}
