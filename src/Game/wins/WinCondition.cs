namespace PutAway.Game;

/// <summary>
/// Base of every rule that decides a level is solved. A condition reports success with <see cref="Win"/>;
/// <see cref="OnWin"/> follows <see cref="winDelay"/> seconds later, at the earliest on the next frame, and only
/// for a change from not passed to passed.
/// </summary>
public abstract class WinCondition : Component
{
    public string uniqueWinKey = "";
    public bool sendToData = true;
    public float winDelay;

    /// <summary>Raised with (<see cref="UniqueWinKey"/>, <see cref="SendToData"/>) once per success.</summary>
    public Signal<string, bool> OnWin { get; } = new();

    /// <summary>The pass flag; a condition clears it itself when it fails.</summary>
    public bool WinConditionPass { get; set; }

    public string UniqueWinKey => uniqueWinKey;
    public bool SendToData => sendToData;

    /// <summary>Reports success; the signal is raised by a routine on this component.</summary>
    protected void Win() => StartRoutine(WinRoutine());

    protected IEnumerator<Wait> WinRoutine()
    {
        var wasPassed = WinConditionPass;
        WinConditionPass = true;
        yield return Wait.Seconds(winDelay);
        if (!wasPassed) OnWin.Raise(uniqueWinKey, sendToData);
    }
}
