namespace PutAway.Game;

/// <summary>
/// Watches one thing in the level and reports a boolean whenever it changes. The controllers that list it
/// initialise it; until then it reports nothing, so it starts as <see cref="doneOnActive"/> (inverted when
/// <see cref="reverted"/>) whatever its source did before.
/// </summary>
public abstract class Condition : Component
{
    public bool reverted;
    public bool doneOnActive;

    private bool _isInited;

    /// <summary>Raised on every report with the stored value, after inversion.</summary>
    public Signal<bool> OnOperation { get; } = new();

    public bool IsDone { get; private set; }

    public bool IsInited => _isInited;

    /// <summary>Initialises once; later calls do nothing. Subclasses start watching after the base part, on the call that initialised.</summary>
    public virtual void Init()
    {
        if (_isInited) return;
        _isInited = true;
        SetDone(doneOnActive);
    }

    /// <summary>Stores <paramref name="active"/> (inverted when reverted) and signals it. Ignored before the condition is initialised.</summary>
    public void SetDone(bool active)
    {
        if (!_isInited) return;
        IsDone = active ^ reverted;
        OnOperation.Raise(IsDone);
    }
}
