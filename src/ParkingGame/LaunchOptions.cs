/*
 * Turns the argument list into one options object, or into a message for the first mistake met.
 * TryParse walks the list once, gathers values in locals and builds the object only after the
 * whole list is accepted. Its local functions Value and PathValue fetch an option's value, sharing
 * the loop index, the inline value and the problem text with the loop. Only the form of the
 * arguments is checked here; Launcher.Run checks the scene, script and report target.
 */
using System.Globalization;

namespace ParkingGame;

/// <summary>The executable's command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The 900 is plain text that repeats Launcher.DefaultTimeoutSeconds, so the two must change
    /// together.
    /// </summary>
    public const string Usage = """
        Usage: ParkingGame [options]

          --headless           run without a window, in fixed frames of 1/60 s
          --script FILE        play an automation script (JSON; see the README)
          --report FILE        write a JSON report of the run to FILE
          --data-dir DIR       keep preferences, log and analytics files in DIR
          --scene NAME|INDEX   start in this scene instead of build index 0
          --frames N           stop after N frames
          --timeout SECONDS    stop a scripted or headless run after this much real time
                               (default 900) and fail it, naming the step that was running
          --validate-levels [DIR]
                               check every level file and its track, print what is wrong, and
                               exit; with DIR, check a folder of your own levels (NAME.json,
                               their tracks in DIR/../tracks) instead of the shipped ones
          --help               show this text

        Exit status: 0 when every expectation held, 1 when one failed (or a level
        file has a mistake), 2 for a wrong option, a malformed script or an
        unwritable report.
        """;

    public bool Headless { get; private init; }

    public string? ScriptPath { get; private init; }

    /// <summary>
    /// Null writes no report; otherwise Launcher.Run tests the path before the run starts.
    /// </summary>
    public string? ReportPath { get; private init; }

    public string? DataDirectory { get; private init; }

    /// <summary>
    /// Kept as typed; Launcher.Run takes null as "0" and tries the text as a build index before a
    /// name.
    /// </summary>
    public string? Scene { get; private init; }

    public long? Frames { get; private init; }

    /// <summary>Wall-clock bound of a scripted or headless run, in seconds; null for the default.</summary>
    public double? TimeoutSeconds { get; private init; }

    public bool Help { get; private init; }

    /// <summary>Check the level files instead of playing.</summary>
    public bool ValidateLevels { get; private init; }

    /// <summary>The folder of the player's own levels to check; null checks the shipped content.</summary>
    public string? ValidateLevelsFolder { get; private init; }

    /// <summary>Reads the arguments; false with a message naming the option at fault.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Out parameters need a value before any return, so a failed parse hands back these
        // defaults, not the options read so far.
        options = new LaunchOptions();
        error = "";
        // Local functions cannot capture an out parameter, so they leave their message here and
        // the check after the switch copies it to error.
        var problem = "";
        bool headless = false, help = false, validate = false;
        string? script = null, report = null, dataDir = null, scene = null, validateFolder = null;
        long? frames = null;
        double? timeout = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            // The first equals sign splits, so "--script=a=b" gives the value "a=b". The split
            // needs a leading "--", which leaves "-h=x" whole and therefore unknown.
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                case "--validate-levels":
                    validate = true;
                    // The folder is optional: a following argument that is not an option is it.
                    if (inlineValue is not null || (i + 1 < args.Count && !args[i + 1].StartsWith('-')))
                    {
                        // A bare --validate-levels is valid, but "--validate-levels=" comes here
                        // with an empty inline value and fails as a missing DIR.
                        validateFolder = PathValue(arg, "DIR");
                    }

                    break;
                case "--script":
                    script = PathValue(arg, "FILE");
                    break;
                case "--report":
                    report = PathValue(arg, "FILE");
                    break;
                case "--data-dir":
                    dataDir = PathValue(arg, "DIR");
                    break;
                case "--scene":
                    scene = Value(arg, "NAME|INDEX");
                    break;
                case "--frames":
                    var text = Value(arg, "N");
                    if (text is not null)
                    {
                        // NumberStyles.None admits digits only, so "-5", "+5", "1,000" and " 5"
                        // fail, as does a number too large for long; 0 parses and is stopped by
                        // the lower bound.
                        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        {
                            error = $"--frames: expected a whole number of at least 1, got \"{text}\"";
                            return false;
                        }

                        frames = n;
                    }

                    break;
                case "--timeout":
                    var seconds = Value(arg, "SECONDS");
                    if (seconds is not null)
                    {
                        // Signs and exponents are refused while "1.5" passes. Writing !(t > 0)
                        // instead of t <= 0 also rejects NaN, for which every comparison is false.
                        if (!double.TryParse(seconds, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var t) || !(t > 0) || double.IsInfinity(t))
                        {
                            error = $"--timeout: expected a number of seconds above 0, got \"{seconds}\"";
                            return false;
                        }

                        timeout = t;
                    }

                    break;
                default:
                    error = $"unknown option \"{args[i]}\"";
                    return false;
            }

            // Runs after each argument, so a missing value stops the parse before a later option
            // could hide it.
            if (problem.Length > 0)
            {
                error = problem;
                return false;
            }

            // The or joins the three patterns, so the null test covers them all; even
            // "--headless=" is refused, its inline value being empty but not null.
            if (inlineValue is not null && arg is "--headless" or "--help" or "-h")
            {
                error = $"{arg}: takes no value";
                return false;
            }

            // An empty path must never quietly mean "the default": for --data-dir that is the player's real folder.
            string? PathValue(string option, string what)
            {
                var value = Value(option, what);
                // Value may already have reported a missing value, and that message is kept.
                if (value is not null && problem.Length == 0 && string.IsNullOrWhiteSpace(value))
                {
                    problem = $"{option}: the {what} is empty";
                }

                return value;
            }

            string? Value(string option, string what)
            {
                if (inlineValue is not null)
                {
                    if (inlineValue.Length == 0)
                    {
                        problem = $"{option}: missing {what}";
                    }

                    return inlineValue;
                }

                // Only a double dash counts as the next option here, so "--frames -5" takes "-5"
                // as its value and fails in the number check with a clearer message.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    problem = $"{option}: missing {what}";
                    return null;
                }

                // Advances the loop's own index, so the value is not read again as an option.
                return args[++i];
            }
        }

        options = new LaunchOptions
        {
            Headless = headless,
            Help = help,
            ValidateLevels = validate,
            ValidateLevelsFolder = validateFolder,
            ScriptPath = script,
            ReportPath = report,
            DataDirectory = dataDir,
            Scene = scene,
            Frames = frames,
            TimeoutSeconds = timeout,
        };
        return true;
    }
}
