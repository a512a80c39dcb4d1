/*
 * Checks how the desktop platform opens links, reports network reachability and gives its version.
 * The opener is only built as process start info and not launched, and the network test passes in
 * its own check so that a gate decides when the later answer arrives.
 */
using PutAway.Engine.Desktop;

namespace PutAway.Desktop.Tests.Platform;

public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData(false, false, "xdg-open")]
    [InlineData(false, true, "open")]
    [InlineData(true, false, "explorer")]
    public void Links_go_to_the_system_opener_as_one_argument_without_a_shell(bool windows, bool macOs, string opener)
    {
        var url = new Uri("https://example.com/a b?x=1;rm -rf ~&y=$(id)");
        var info = DesktopPlatform.OpenerFor(url, windows, macOs);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // AbsoluteUri escapes the spaces, and one list entry keeps the semicolon and $(id) inside
        // a single argument.
        Assert.Equal([url.AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_slow_network_check_never_holds_a_read_back_and_its_answer_shows_once_it_is_in()
    {
        using var gate = new ManualResetEventSlim(false);
        var checks = 0;
        var platform = new DesktopPlatform(typeof(DesktopPlatform).Assembly, () =>
        {
            // The first check answers at once; every later one hangs until the gate opens, then says offline.
            if (Interlocked.Increment(ref checks) == 1) return true;
            gate.Wait();
            return false;
        }, networkMaxAge: TimeSpan.FromMilliseconds(20));

        Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        // 50 ms is past the 20 ms maximum age, so the next read finds the answer stale.
        Thread.Sleep(50);
        // The answer is old: a new check starts and hangs, and the reads go on with the last answer.
        Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);
        Assert.Equal(InternetReachability.ReachableViaLocalAreaNetwork, platform.InternetReachability);

        gate.Set();
        var seen = platform.InternetReachability;
        // The new answer comes in on another thread, so the property is polled for up to 500 × 10
        // ms, about 5 seconds, before the test fails.
        for (var i = 0; i < 500 && seen != InternetReachability.NotReachable; i++)
        {
            Thread.Sleep(10);
            seen = platform.InternetReachability;
        }
        Assert.Equal(InternetReachability.NotReachable, seen);
    }

    [Fact]
    public void The_version_is_the_informational_version_without_the_commit()
    {
        var platform = new DesktopPlatform(typeof(DesktopPlatform).Assembly);
        Assert.Equal("0.1.0", platform.Version);
    }
}
