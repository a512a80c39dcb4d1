namespace PutAway.Engine;

/// <summary>Where log lines go besides the listeners (the console on the desktop, a list in tests).</summary>
public interface ILogSink
{
    void Write(in LogMessage message);
}
