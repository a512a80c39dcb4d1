/*
 * Checks the on-screen log view: which log kinds it keeps, how many lines, and how it draws them.
 * Install gives each test its own host and view, and the test disposes the host. Messages are
 * written through the host's log or the static Log, then read back from the view's Lines and Text
 * or from the draw list.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public class DebugViewTests
{
    /// <summary>
    /// A null filter or line count leaves the view's own default in force.
    /// </summary>
    private static (TestHost Host, DebugView View) Install(LogTypeFlag? filter = null, int? maxLines = null)
    {
        var host = new TestHost();
        var view = DebugView.Install(host.Runtime);
        if (filter is { } f) view.logFilter = f;
        if (maxLines is { } m) view.maxLines = m;
        return (host, view);
    }

    /// <summary>
    /// An assert is left out whatever the filter says: even -1, which has all bits set, does not
    /// let it in.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Log, LogTypeFlag.Log, true)]
    [InlineData(LogKind.Warning, LogTypeFlag.Warning, true)]
    [InlineData(LogKind.Error, LogTypeFlag.Error, true)]
    [InlineData(LogKind.Exception, LogTypeFlag.Exception, true)]
    [InlineData(LogKind.Log, LogTypeFlag.Warning | LogTypeFlag.Error, false)]
    [InlineData(LogKind.Error, LogTypeFlag.Log, false)]
    [InlineData(LogKind.Assert, (LogTypeFlag)15, false)]
    [InlineData(LogKind.Assert, (LogTypeFlag)(-1), false)]
    public void Filter_keeps_only_the_kinds_it_names(LogKind kind, LogTypeFlag filter, bool kept)
    {
        var (host, view) = Install(filter);
        using (host)
        {
            host.Runtime.Log.Write("hello", "at Somewhere()", kind, null);
            Assert.Equal(kept, view.Lines.Any(l => l == "[" + kind + "] : hello"));
            // Looking for the exact line alone would miss a rejected message kept in some other
            // form, so the list must be empty too.
            if (!kept) Assert.Empty(view.Lines);
        }
    }

    [Fact]
    public void Exception_adds_its_message_and_its_stack_trace()
    {
        var (host, view) = Install();
        using (host)
        {
            // The exception is really thrown because it has no stack trace until then, and the
            // second line is expected to name this method.
            try { throw new InvalidOperationException("boom"); }
            catch (InvalidOperationException ex) { host.Runtime.Log.Exception(ex); }

            Assert.Equal(2, view.Lines.Count);
            Assert.Equal("[Exception] : InvalidOperationException: boom", view.Lines.First());
            Assert.Contains(nameof(Exception_adds_its_message_and_its_stack_trace), view.Lines.Last());
        }
    }

    [Fact]
    public void Only_the_last_lines_are_kept_and_drawn_under_the_title()
    {
        var (host, view) = Install(maxLines: 3);
        using (host)
        {
            for (var i = 1; i <= 5; i++) Log.Info("line " + i);
            Assert.Equal("DEBUG VIEW:\n[Log] : line 3\n[Log] : line 4\n[Log] : line 5", view.Text);
        }
    }

    /// <summary>
    /// With a scale of 0.02, 960 gives 19.2 and so 19. The halves go to the even number: 1025 gives
    /// 20.5 and becomes 20, while 1075 gives 21.5 and becomes 22.
    /// </summary>
    [Theory]
    [InlineData(960, 19)]
    [InlineData(1000, 20)]
    [InlineData(1025, 20)]
    [InlineData(1075, 22)]
    public void Font_size_follows_the_screen_height_rounded_half_to_even(int height, int expected)
    {
        var (host, view) = Install();
        using (host)
        {
            host.Runtime.App.SetScreenSize(540, height);
            view.fontSizeScale = 0.02f;
            Assert.Equal(expected, view.FontSize);
        }
    }

    [Fact]
    public void Label_is_drawn_in_black_in_the_left_three_tenths_of_the_screen()
    {
        var (host, view) = Install();
        using (host)
        {
            Log.Info("ready");
            var label = Assert.Single(host.Runtime.Rendering.BuildDrawList().Labels);

            Assert.Equal("DEBUG VIEW:\n[Log] : ready", label.Text);
            // The host's screen is 540 by 960 here, so three tenths of the width is 162 and the
            // label takes the full height.
            Assert.Equal(new RectangleF(0, 0, 162, 960), label.ScreenRect);
            Assert.Equal(Color.Black, label.Color);
            Assert.Equal(19, label.FontSize);
        }
    }

    [Fact]
    public void Installed_view_survives_scene_loads_and_is_installed_once()
    {
        var (host, view) = Install();
        using (host)
        {
            // The new scene is empty, so a view that belonged to the old one would be gone after
            // this load.
            host.LoadScene("Level", _ => { });
            Assert.True(view.IsAlive);
            // Installing again on the same runtime returns the view that is there, so lines are
            // not kept or drawn twice.
            Assert.Same(view, DebugView.Install(host.Runtime));
            Log.Info("after load");
            Assert.Contains("[Log] : after load", view.Lines);
        }
    }
}
