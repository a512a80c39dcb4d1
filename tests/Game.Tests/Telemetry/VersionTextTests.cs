/*
 * Checks that VersionText fills the label on its own object with the platform's version, prefixed
 * by "v".
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public class VersionTextTests
{
    [Fact]
    public void Version_text_shows_the_application_version()
    {
        using var host = new TestHost();
        // Set before the scene loads, because the label is read without a further step.
        host.Platform.Version = "2.3.1";
        UiText label = null!;
        host.LoadScene("Menu", scene =>
        {
            var o = scene.CreateObject("Version");
            label = o.AddComponent<UiText>();
            o.AddComponent<VersionText>();
        });
        Assert.Equal("v2.3.1", label.Text);
    }
}
