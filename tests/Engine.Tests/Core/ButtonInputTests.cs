/*
 * Feeds scripted presses and releases of one button, steps a frame after each, and compares what
 * the input reports with the expected string.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Core;

public class ButtonInputTests
{
    // Each step: what is fed before the frame ("down", "up", "tap" = down and up inside the frame), then held / went down / went up.
    [Theory]
    [InlineData("down,-,up,-", "1d,1,0u,0")]
    [InlineData("tap,-", "1d,0u")]
    [InlineData("tap,tap,-,-", "1d,0u,1d,0u")]
    [InlineData("down,tap,-", "1d,0u,0")]
    public void Presses_and_releases_show_as_held_went_down_and_went_up(string feeds, string expected)
    {
        using var host = new TestHost();
        var feed = host.Runtime.Input.Feed;
        var buttons = host.Runtime.Input.Buttons;
        var wants = expected.Split(',');
        var steps = feeds.Split(',');
        for (var i = 0; i < steps.Length; i++)
        {
            switch (steps[i])
            {
                case "down": feed.ButtonDown(GameButton.Confirm); break;
                case "up": feed.ButtonUp(GameButton.Confirm); break;
                case "tap": feed.ButtonDown(GameButton.Confirm); feed.ButtonUp(GameButton.Confirm); break;
            }
            // Frames take what was fed in order but show one change at most. A tap is down in one
            // frame and up in the next, so in "tap,tap" the second press waits until the third
            // frame. A tap on a button already held only releases it.
            host.Step();
            var seen = (buttons.IsHeld(GameButton.Confirm) ? "1" : "0") + (buttons.WentDown(GameButton.Confirm) ? "d" : "") + (buttons.WentUp(GameButton.Confirm) ? "u" : "");
            Assert.True(wants[i] == seen, $"frame {i}: expected {wants[i]}, saw {seen}");
            Assert.False(buttons.IsHeld(GameButton.Next));
        }
    }
}
