/*
 * Checks the on-screen log panel: its visibility toggle and which log lines it keeps. Open builds
 * a canvas with a panel, a text and a button, wires them to a LogView and steps the host once; the
 * tests then raise clicks or write to the log and read the panel's alpha and text.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public class LogViewTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (TestHost Host, LogView View) Open()
    {
        var host = new TestHost();
        LogView view = null!;
        host.LoadScene("Debug", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<UiRect>();
            canvas.AddComponent<Canvas>();
            var panel = scene.CreateObject("Panel", canvas);
            panel.AddComponent<UiRect>();
            var group = panel.AddComponent<UiGroup>();
            var text = scene.CreateObject("Text", panel).AddComponent<UiText>();
            var button = scene.CreateObject("Show", canvas).AddComponent<UiButton>();
            view = canvas.AddComponent<LogView>();
            view.text = text;
            view.panel = group;
            view.showButton = button;
        });
        host.Step();
        return (host, view);
    }

    [Fact]
    public void Panel_starts_hidden_and_the_button_toggles_it_without_blocking_input()
    {
        var (host, view) = Open();
        using (host)
        {
            Assert.Equal(0f, view.panel.alpha);
            view.showButton.onClick.Raise();
            Assert.Equal(1f, view.panel.alpha);
            Assert.True(view.IsPanelActive);
            view.showButton.onClick.Raise();
            Assert.Equal(0f, view.panel.alpha);
            Assert.False(view.panel.blocksRaycasts);
        }
    }

    [Fact]
    public void Only_plain_log_lines_are_kept_and_the_last_fifteen_shown()
    {
        var (host, view) = Open();
        using (host)
        {
            for (var i = 1; i <= 16; i++) Log.Info("line " + i);
            Log.Warning("careful");
            Log.Error("broken");

            var lines = view.text.Text.Split('\n');
            Assert.Equal(15, lines.Length);
            Assert.Equal("[Log] : line 2", lines[0]);
            Assert.Equal("[Log] : line 16", lines[^1]);
        }
    }

    [Fact]
    public void Start_up_line_is_logged_and_kept()
    {
        var (host, view) = Open();
        using (host)
        {
            Assert.Contains("Started up logging.", host.Log.Messages);
            // The whole text is compared, so any other line kept during start-up would fail the
            // test.
            Assert.Equal("[Log] : Started up logging.", view.text.Text);
        }
    }
}
