namespace PutAway.Engine;

/// <summary>Told when the application goes to the background (true) and comes back (false).</summary>
public interface IApplicationPauseListener { void OnApplicationPause(bool paused); }

/// <summary>Told when the application window gains (true) or loses (false) focus.</summary>
public interface IApplicationFocusListener { void OnApplicationFocus(bool focused); }

/// <summary>Told once when the application quits, before the preference store is flushed.</summary>
public interface IApplicationQuitListener { void OnApplicationQuit(); }
