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
        Assert.Equal([url.AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void The_version_is_the_informational_version_without_the_commit()
    {
        var platform = new DesktopPlatform(typeof(DesktopPlatform).Assembly);
        Assert.Equal("0.1.0", platform.Version);
    }
}
