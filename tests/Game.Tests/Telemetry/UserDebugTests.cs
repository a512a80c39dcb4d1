/*
 * Checks that UserDebug works out its caller from the call stack and puts that name into the log
 * line.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public class UserDebugTests
{
    [Fact]
    public void Init_log_names_the_calling_class()
    {
        using var host = new TestHost();
        UserDebug.SendInitLog();
        // A call made inside a lambda must still be logged under the enclosing test class.
        Action fromLambda = () => UserDebug.SendInitLog();
        fromLambda();

        Assert.Equal(new[] { "UserDebug: UserDebugTests is inited", "UserDebug: UserDebugTests is inited" }, host.Log.Messages);
    }

    [Fact]
    public void Info_log_carries_the_call_stack_innermost_first_then_the_text()
    {
        using var host = new TestHost();
        UserDebug.SendInfoLog("bought");

        var line = Assert.Single(host.Log.Messages);
        // The direct caller stands on the first line, and the message ends the entry.
        Assert.StartsWith("UserDebug: UserDebugTests." + nameof(Info_log_carries_the_call_stack_innermost_first_then_the_text) + "\n", line);
        Assert.EndsWith("\n - bought", line);
    }
}
