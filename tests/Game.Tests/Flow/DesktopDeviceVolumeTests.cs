/*
 * Checks how the desktop volume is obtained: parsing the text of the Pulse and ALSA tools, running
 * such programs, reading ahead and the override option. The parsers are given fixed output and
 * need no sound system. The read-ahead tests pass a delegate in place of the system query and
 * count its calls. The Run tests start real programs, so echo and sleep must exist on the machine.
 */
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Flow;

public sealed class DesktopDeviceVolumeTests
{
    /// <summary>
    /// The loudest channel counts: 30% and 40% give 0.4. Amplified volume is capped, so 150% gives
    /// 1. Values are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData("Volume: front-left: 65536 / 100% / 0.00 dB,   front-right: 65536 / 100% / 0.00 dB\n        balance 0.00\n", 1f)]
    [InlineData("Volume: front-left: 19661 /  30% / -31.37 dB,   front-right: 26214 /  40% / -23.88 dB\n", 0.4f)]
    [InlineData("Volume: mono: 0 / 0% / -inf dB\n", 0f)]
    [InlineData("Volume: front-left: 98304 / 150% / 10.57 dB,   front-right: 98304 / 150% / 10.57 dB\n", 1f)]
    public void Pulse_volume_reads_the_loudest_channel(string output, float expected) =>
        Assert.Equal(expected, DesktopDeviceVolume.ParsePactlVolume(output)!.Value, 3);

    /// <summary>
    /// Output without a mute line gives null, which keeps "unknown" apart from "not muted".
    /// </summary>
    [Theory]
    [InlineData("Mute: yes\n", true)]
    [InlineData("Mute: no\n", false)]
    [InlineData("Failure: No such entity\n", null)]
    public void Pulse_mute_is_read_from_its_one_line(string output, bool? muted) =>
        Assert.Equal(muted, DesktopDeviceVolume.ParsePactlMute(output));

    /// <summary>
    /// A channel marked [off] counts as silent whatever its percentage, so two at 75% give 0. The
    /// last row has a decibel field between percentage and switch, which must not hide the switch.
    /// </summary>
    [Theory]
    [InlineData("Simple mixer control 'Master',0\n  Capabilities: pvolume pswitch\n  Limits: Playback 0 - 65536\n  Mono:\n  Front Left: Playback 49152 [75%] [on]\n  Front Right: Playback 32768 [50%] [on]\n", 0.75f)]
    [InlineData("  Front Left: Playback 49152 [75%] [off]\n  Front Right: Playback 49152 [75%] [off]\n", 0f)]
    [InlineData("  Mono: Playback 31 [48%] [-25.00dB] [on]\n", 0.48f)]
    public void Alsa_volume_reads_the_loudest_channel_that_is_switched_on(string output, float expected) =>
        Assert.Equal(expected, DesktopDeviceVolume.ParseAmixer(output)!.Value, 3);

    // The start-up check takes the reading made ahead on a worker; a later check (after the notice, or on
    // coming back) asks the system again, so a volume turned up meanwhile is seen.
    [Fact]
    public void A_reading_made_ahead_answers_the_next_read_once_then_reads_are_live_again()
    {
        // Plays the part of the system volume. A worker thread may run the delegate, hence the
        // Volatile and Interlocked access here and below.
        var system = 0.5f;
        var reads = 0;
        var volume = new DesktopDeviceVolume(() =>
        {
            Interlocked.Increment(ref reads);
            return Volatile.Read(ref system);
        });

        volume.ReadAhead();
        Assert.Equal(0.5f, volume.ReadMediaVolume());
        // One call in total means that the read took the result made ahead, even if it had to wait
        // for it, and did not query again.
        Assert.Equal(1, reads);

        Volatile.Write(ref system, 0f);
        // The value made ahead is used up, so this read must see the new 0 and not the old 0.5.
        Assert.Equal(0f, volume.ReadMediaVolume());
        Assert.Equal(2, reads);
    }

    [Fact]
    public void The_volume_option_wins_and_nothing_is_read_ahead()
    {
        var reads = 0;
        // The override is set before ReadAhead, so the delegate must not run at all; returning 1
        // would also expose a read that ignored the override.
        var volume = new DesktopDeviceVolume(() => { reads++; return 1f; }) { Override = 0.25f };
        volume.ReadAhead();
        Assert.Equal(0.25f, volume.ReadMediaVolume());
        Assert.Equal(0, reads);
    }

    /// <summary>
    /// Null and not 0: a control that cannot be found must not pass for one turned down to silence.
    /// </summary>
    [Fact]
    public void Alsa_output_without_channel_lines_reads_as_nothing() =>
        Assert.Null(DesktopDeviceVolume.ParseAmixer("amixer: Unable to find simple control 'Master',0\n"));

    /// <summary>
    /// A percent sign divides by 100, and a plain number above 1 is capped, so "3" gives 1 and not
    /// 3%.
    /// </summary>
    [Theory]
    [InlineData("0", 0f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("50%", 0.5f)]
    [InlineData("3", 1f)]
    public void The_volume_option_takes_fractions_and_percentages(string text, float expected)
    {
        Assert.True(DesktopDeviceVolume.TryParseFraction(text, out var fraction));
        Assert.Equal(expected, fraction, 3);
        Assert.Equal(expected, new DesktopDeviceVolume { Override = fraction }.ReadMediaVolume(), 3);
    }

    /// <summary>
    /// "NaN" needs its own row because .NET's float parsing accepts it as a number.
    /// </summary>
    [Theory]
    [InlineData("loud")]
    [InlineData("")]
    [InlineData("NaN")]
    public void The_volume_option_refuses_what_is_not_a_number(string text) =>
        Assert.False(DesktopDeviceVolume.TryParseFraction(text, out _));

    [Fact]
    public void A_program_that_is_not_installed_answers_nothing() =>
        Assert.Null(DesktopDeviceVolume.Run("putaway-no-such-mixer-program", "get"));

    // A generous limit: on a loaded machine even starting echo can take longer than the game's 300 ms.
    [Fact]
    public void A_program_runs_without_a_shell_with_its_arguments_as_given() =>
        Assert.Equal("Mute: yes; $HOME\n", DesktopDeviceVolume.Run(TimeSpan.FromSeconds(20), "echo", "Mute: yes; $HOME"));

    /// <summary>
    /// Called without a time limit of its own, so the built-in one applies, which is far shorter
    /// than the five seconds of sleep.
    /// </summary>
    [Fact]
    public void A_program_that_does_not_answer_in_time_answers_nothing() =>
        Assert.Null(DesktopDeviceVolume.Run("sleep", "5"));

    /// <summary>
    /// Reads the real machine, whose volume is unknown, so only the range can be checked. It must
    /// hold even where no mixer answers.
    /// </summary>
    [Fact]
    public void Reading_the_system_volume_always_gives_a_fraction()
    {
        var volume = new DesktopDeviceVolume().ReadMediaVolume();
        Assert.InRange(volume, 0f, 1f);
    }
}
