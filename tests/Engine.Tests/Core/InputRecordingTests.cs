/*
 * Checks that input survives being recorded, written as text, read back and replayed at the same
 * frames, and that a malformed recording is refused with the failing line named. The first test
 * does the whole round trip over two hosts, one to record and a fresh one to replay.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Core;

public sealed class InputRecordingTests
{
    [Fact]
    public void Every_fed_event_is_recorded_and_a_replay_feeds_it_at_the_same_frame_ignoring_live_input()
    {
        using var host = new TestHost();
        var recording = new InputRecording(7, host.FrameTime) { Width = 540, Height = 960 };
        host.Runtime.Input.StartRecording(recording);
        var feed = host.Runtime.Input.Feed;
        host.Step(3);
        feed.Press(new Vector2(10.5f, 20.25f));
        host.Step();
        feed.MoveTo(new Vector2(30, 40));
        feed.Wheel(-2);
        feed.ButtonDown(GameButton.Confirm);
        host.Step(2);
        // These last events come after the final step, so no frame of this host handles them, yet
        // they must still be recorded.
        feed.Release(new Vector2(30, 40));
        feed.Back();
        feed.Text(' ');

        var text = new StringWriter();
        recording.Write(text);
        var read = InputRecording.Read(new StringReader(text.ToString()));
        Assert.Equal(7, read.Seed);
        Assert.Equal(host.FrameTime, read.FrameTime);
        Assert.Equal((540, 960), (read.Width, read.Height));
        Assert.Equal(recording.Events, read.Events);
        // An event carries the number of frames already stepped when it was fed: 3 before the
        // press, 4 after one more step, 6 after two more.
        Assert.Equal(new[] { 3, 4, 4, 4, 6, 6, 6 }, read.Events.Select(e => e.Frame));

        using var again = new TestHost();
        again.Runtime.Input.StartReplay(read);
        var input = again.Runtime.Input;
        var seen = new List<string>();
        // Counts from 1, so an event recorded at frame 3 shows up in the fourth step, and those at
        // frame 6 in the seventh.
        for (var frame = 1; frame <= 8; frame++)
        {
            input.Feed.Press(new Vector2(999, 999)); // ignored while the replay runs
            again.Step();
            if (input.PrimaryWentDown) seen.Add($"{frame} down {input.MousePosition}");
            if (input.PrimaryWentUp) seen.Add($"{frame} up");
            if (input.WheelNotches != 0) seen.Add($"{frame} wheel {input.WheelNotches}");
            if (input.Buttons.WentDown(GameButton.Confirm)) seen.Add($"{frame} confirm");
            if (input.BackPressed) seen.Add($"{frame} back");
        }
        Assert.Equal(new[]
        {
            $"4 down {new Vector2(10.5f, 20.25f)}", "5 wheel -2", "5 confirm", "7 up", "7 back",
            // Once the replay has run out, the live pointer counts again.
            $"8 down {new Vector2(999, 999)}",
        }, seen);
        Assert.True(input.ReplayDone);
    }

    [Theory]
    [InlineData("", "first line")]
    [InlineData("putaway-replay 1\nseed x frame-time 0.1", "line 2")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0", "line 2")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1 size 0x10", "line 2")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1 size 10", "line 2")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1\n3 Jump 0 0 0", "line 3")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1\n3 Move NaN 0 0", "line 3")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1\n3 ButtonDown 0 0 99", "line 3")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1\n3 Text 0 0 70000", "line 3")]
    [InlineData("putaway-replay 1\nseed 1 frame-time 0.1\n3 Back 0 0 0\n2 Back 0 0 0", "line 4")]
    public void A_broken_replay_file_is_refused_naming_its_line(string text, string named)
    {
        // The cases break one rule each, such as a zero frame time, a size without two parts, a
        // NaN position, a character code above 65535, or an event at frame 2 following one at
        // frame 3.
        var e = Assert.Throws<FormatException>(() => InputRecording.Read(new StringReader(text)));
        Assert.Contains(named, e.Message);
    }
}
