namespace PutAway.Game.Tests.Notifications;

/// <summary>A test that needs dbus-daemon; skipped, saying why, only where it is not installed.</summary>
public sealed class DbusFactAttribute : FactAttribute
{
    public DbusFactAttribute()
    {
        if (PrivateSessionBus.DaemonPath == null) Skip = "dbus-daemon is not installed (Debian's dbus package; .ci/run installs it).";
    }
}
