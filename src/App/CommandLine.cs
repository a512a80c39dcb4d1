/*
 * Turns the argument array into one options record, or throws a UsageException whose message says
 * what was wrong. Parse walks the arguments once, and each known option replaces the record with a
 * copy that has one more setting. Small converters check the values of single options as they are
 * read. Rules between options are checked only after the loop, so the order in which the user
 * types them does not matter.
 */
using System.Globalization;

namespace PutAway.App;

/// <summary>Reads the program's arguments.</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option needs an entry in both, and the
    /// defaults and ranges quoted here must follow the code.
    /// </summary>
    public const string Usage = """
        Usage: PutAway [options]
          --data-dir DIR           keep saved data in DIR (default $XDG_DATA_HOME/putaway or ~/.local/share/putaway;
                                   PUTAWAY_DATA_DIR also sets it)
          --scene NAME|INDEX|PATH  start at a scene of the build list (Start, Level01 to Level54, or an index),
                                   "Showcase", or a scene file under the assets folder; a level still opens behind
                                   the start and Boot scenes, which start the game's services (default: Start)
          --seed N                 seed the game's random numbers
          --size WxH               window size in pixels (default: portrait, fitted to the screen)
          --screenshot FILE.png    save what the window shows after --frames frames (default 1), then exit
          --frames N               run N frames of 1/60 s each, then exit
          --volume FRACTION        take the system's output volume as FRACTION (0 to 1) for this run; 0 shows the
                                   sound-off notice
          --debug-view             show the debug view
          --solve                  play the --scene level to its solved state (the level solver) and keep it there
          --option KEY             with --solve, play the level's win option KEY (its uniqueWinKey) instead of the
                                   first
          --level-only             draw the levels alone, without the button bar and panels over them (for hint
                                   pictures)
          --write-shapes           write the traced collider shapes of every sprite under assets/sprites, then exit
          --check                  read every scene file and level config, win every option of every level of
                                   the build list with the mouse and each once with the keys, without a window;
                                   print a table, exit 1 on any failure
          --record FILE            write every input event of the run (mouse, wheel, keys, gamepad, typed text) to
                                   FILE with its frame and the seed, running at a fixed 1/60 s a frame
          --replay FILE            play a --record file back frame by frame, with its seed and window size
          --watch                  reload the open level when its scene file or a sprite, template or config it
                                   names changes on disk (read from the source tree's assets folder), showing a
                                   file that does not load as an error in the window until a good save
          --from-notification ID   count this start as the player opening notification ID (what clicking one
                                   of the game's notifications runs)
          --show-notification ID   show scheduled notification ID on the desktop and open the game when it is
                                   clicked, without a window (what the notification's systemd timer runs)
          --help                   show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> for anything it cannot accept.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        // Holds option names only, because Value moves the index past each value. In "--scene
        // Level01 --seed 5" it collects --scene and --seed, so a value can never count as a
        // repeated option.
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // The second of two values would silently win over the first.
            if (!seen.Add(arg == "-h" ? "--help" : arg)) throw new UsageException($"{arg} is given twice.");
            // Takes the next argument and advances the loop's own index, so it must run exactly
            // once per option that has a value. A following "--" word is refused: "--scene
            // --solve" reports a missing value instead of opening a scene called --solve. A single
            // dash passes, which keeps "--seed -5" working. An empty argument counts as missing.
            string Value() => i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"{arg} needs a value.");
            // Only the chosen arm runs, so plain switches such as --watch leave the next argument
            // to be read as an option of its own.
            o = arg switch
            {
                "--data-dir" => o with { DataDir = Value() },
                "--scene" => o with { Scene = Value() },
                "--seed" => o with { Seed = Int(arg, Value(), int.MinValue) },
                "--size" => WithSize(o, Value()),
                "--screenshot" => o with { Screenshot = Png(Value()) },
                "--frames" => o with { Frames = Int(arg, Value(), 1) },
                "--volume" => o with { Volume = Fraction(Value()) },
                "--debug-view" => o with { DebugView = true },
                "--write-shapes" => o with { WriteShapes = true },
                "--check" => o with { Check = true },
                "--record" => o with { Record = Value() },
                "--replay" => o with { Replay = Value() },
                "--solve" => o with { Solve = true },
                "--watch" => o with { Watch = true },
                "--option" => o with { Option = Value() },
                "--level-only" => o with { LevelOnly = true },
                "--from-notification" => o with { FromNotification = Int(arg, Value(), 0) },
                "--show-notification" => o with { ShowNotification = Int(arg, Value(), 0) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new UsageException($"Unknown argument '{arg}'."),
            };
        }
        // Resets the permitted settings and compares the rest with a default record by value. With
        // "--write-shapes --data-dir d" nothing is left over and it passes; adding "--seed 1"
        // leaves a seed and is refused. A setting added to the record later is covered without
        // touching this line.
        if (o.WriteShapes && o with { WriteShapes = false, DataDir = null } != new CommandLineOptions())
            throw new UsageException("--write-shapes runs on its own (with --data-dir at most) and opens no window.");
        // Stricter than the other two stand-alone modes: a data folder is refused here as well.
        if (o.Check && o with { Check = false } != new CommandLineOptions())
            throw new UsageException("--check runs on its own and opens no window.");
        // A seed from the command line would compete with the recorded one, and the solver would
        // play over the recorded input.
        if (o.Replay != null && (o.Record != null || o.Seed != null || o.Solve))
            throw new UsageException("--replay plays what the file holds, seed included; give it without --record, --seed or --solve.");
        if (o.Record != null && o.Solve) throw new UsageException("--record keeps a player's input; the solver's run is repeatable with --solve alone.");
        if (o.Watch && (o.Solve || o.Record != null || o.Replay != null))
            throw new UsageException("--watch reloads levels as their files change, which a --solve, --record or --replay run could not repeat.");
        // Tested after the loop so that "--option KEY --solve" is as good as the reverse order.
        if (o.Option != null && !o.Solve) throw new UsageException("--option picks what --solve plays; give --solve too.");
        if (o.ShowNotification != null && o with { ShowNotification = null, DataDir = null } != new CommandLineOptions())
            throw new UsageException("--show-notification runs on its own (with --data-dir at most) and opens no window.");
        // A screenshot run needs an end: "--screenshot a.png" alone stops after one frame, while
        // an explicit "--frames 30" is kept.
        if (o.Screenshot != null && o.Frames == null) o = o with { Frames = 1 };
        return o;
    }

    /// <summary>
    /// Passing int.MinValue means no lower bound, and the message then leaves the bound out.
    /// "--frames 0" is answered with "of at least 1". Numbers too large for an int, such as
    /// 3000000000, fail the parse and get the same error. The invariant culture keeps the result
    /// independent of the user's locale.
    /// </summary>
    private static int Int(string name, string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new UsageException($"{name} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'.");

    private static CommandLineOptions WithSize(CommandLineOptions o, string text)
    {
        // Exactly two parts are required, so "540x960x2" fails. NumberStyles.None admits digits
        // only, which rules out signs and spaces inside either part. Both limits are inclusive:
        // 64x64 passes and 63x960 does not.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return o with { Width = w, Height = h };
        throw new UsageException($"--size needs WIDTHxHEIGHT in pixels (64 to 16384 each), not '{text}'.");
    }

    /// <summary>
    /// Checks the ending only, in any letter case; whether the file can be written is not tested at
    /// this point.
    /// </summary>
    private static string Png(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : throw new UsageException($"--screenshot needs a .png file, not '{path}'.");

    /// <summary>
    /// The range test also turns away NaN, which the parser itself accepts. The decimal sign is a
    /// point in every locale, so "0.5" works and "0,5" is refused.
    /// </summary>
    private static float Fraction(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f is >= 0 and <= 1
            ? f
            : throw new UsageException($"--volume needs a number from 0 to 1, not '{text}'.");
}
