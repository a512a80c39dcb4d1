namespace PutAway.Engine;

/// <summary>Handle of a frame-stepped routine started on a component.</summary>
public sealed class Routine : IWaitable
{
    internal IEnumerator<Wait>? Steps;
    internal Wait Current;
    internal int ResumeFrame;
    internal double ResumeTime;

    internal Routine(Component? owner) => Owner = owner;

    /// <summary>The component the routine runs on (null for an ended handle returned by a refused start).</summary>
    public Component? Owner { get; }

    public bool IsRunning => Steps != null;
    public bool IsDone => Steps == null;

    /// <summary>Ends the routine; its remaining steps never run. Safe to call on an ended routine.</summary>
    public void Stop()
    {
        if (Steps == null) return;
        var steps = Steps;
        Steps = null;
        Owner?._routines?.Remove(this);
        try { steps.Dispose(); }
        catch (Exception ex) { Owner?.Runtime.Log.Exception(ex, Owner); }
    }

    internal static readonly Routine Ended = new(null);
}
