/*
 * Turns the argument list into a LaunchOptions, or throws a CommandLineError whose message names
 * the option or argument at fault. Parse walks the list once; for each argument it splits off an
 * inline value, then a switch on the name picks the option to set. Options that take a value fetch
 * it through the local function Value, which may consume the next argument, and pass it to a
 * checking helper; plain switches call NoValue first. The helpers keep no state and throw on a bad
 * value, so parsing stops at the first error and no options are returned.
 */
using System.Globalization;
using TightSpot.Engine;

namespace TightSpot.Desktop;

/// <summary>Reads the options; values may follow as the next argument or after '='.</summary>
internal static class CommandLineParser
{
    /// <summary>
    /// The ranges and choices here are typed by hand, not built from the checks in Parse and its
    /// helpers, so a changed limit or a new option has to be written in both places.
    /// </summary>
    public const string Help = """
        Usage: TightSpot [options]

          --scene NAME         start in this scene (default: the first of the catalogue)
          --stage N            store stage N (1, 2 or 3) before the first scene loads
          --data-dir DIR       keep the preferences and the developer log in DIR
          --headless           no window, no GPU, no sound: the game alone, as fast as it goes
          --script FILE        run the commands of FILE ("-" reads standard input)
          --autopilot          let the autopilot drive the stage
          --frame-time S       every frame lasts S seconds, 0.001 to 0.25 (headless default 1/60)
          --seed N             seed of the game's random numbers
          --width N            window width in pixels (default 1280)
          --height N           window height in pixels (default 720)
          --fullscreen         start in fullscreen (F11 or Alt+Enter toggles it)
          --mute               no sound
          --shadows            real shadows from the sun (costly without a graphics card)
          --quality low|high|auto  the graphics preset for this run: low (blob shadows, no
                               anti-aliasing), high (real shadows, 4x anti-aliasing, full
                               size) or auto (high on a graphics card, low on a software
                               renderer); default: the settings panel's choice
          --render-scale S     draw the 3D scene at S (0.25 to 1) of the window's size, the
                               interface at full size (default: 1, lowered while the frame
                               rate stays under 55 FPS; fixed at 1 with --frame-time)
          --ads on|off         off: the simulated ad networks fill no ad (default on)
          --write-icon FILE    write the game's icon to FILE (.png, .ico or .icns) and quit
          --version            print the version and quit
          --help               print this help and quit

        Exit codes: 0 done, 1 no display to open a window on (use --headless or
        xvfb-run), 2 bad command line, 3 a script command failed, 4 a scene could not
        be built (headless without a script).
        """;

    /// <summary>The shortest frame <c>--frame-time</c> takes, in seconds: a thousand frames a second of game time.</summary>
    public const float ShortestFrame = 0.001f;

    /// <summary>
    /// Later arguments overwrite earlier ones, so "--seed 1 --seed 2" leaves 2. Asking for help or
    /// the version only sets a flag: the rest of the line is still parsed and can still throw.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only the first '=' splits, so "--script=a=b" gives the value "a=b". The position
            // must be above 2 so that a name is left after the dashes: "--=x" stays whole and ends
            // as an unknown option. A short "-h=1" is not split either.
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            // Call this at most once per option: without an inline value it moves the loop's own
            // index on, so that the loop does not read the value again as an option. The next
            // argument is taken whatever it starts with, which lets "--seed -5" and "--script -"
            // work.
            string Value()
            {
                if (inline is not null)
                    return inline;
                if (i + 1 >= args.Count)
                    throw new CommandLineError($"{name} needs a value");
                return args[++i];
            }

            void NoValue()
            {
                // Tests for null rather than for an empty text, so "--mute=" is refused as well as
                // "--mute=1".
                if (inline is not null)
                    throw new CommandLineError($"{name} takes no value");
            }

            switch (name)
            {
                case "--scene": options.Scene = NonEmpty(name, Value()); break;
                case "--stage": options.Stage = Integer(name, Value(), 1, 3); break;
                case "--data-dir": options.DataDirectory = Folder(name, Value()); break;
                case "--headless": NoValue(); options.Headless = true; break;
                case "--script": options.Script = NonEmpty(name, Value()); break;
                case "--autopilot": NoValue(); options.Autopilot = true; break;
                case "--frame-time": options.FrameTime = Seconds(name, Value()); break;
                case "--seed": options.Seed = Integer(name, Value(), int.MinValue, int.MaxValue); break;
                case "--width": options.Width = Integer(name, Value(), 320, 16384); break;
                case "--height": options.Height = Integer(name, Value(), 200, 16384); break;
                case "--fullscreen": NoValue(); options.Fullscreen = true; break;
                case "--mute": NoValue(); options.Mute = true; break;
                case "--shadows": NoValue(); options.Shadows = true; break;
                case "--quality": options.Quality = Quality(name, Value()); break;
                case "--render-scale": options.RenderScale = Fraction(name, Value(), 0.25f); break;
                // The option is stored inverted: "on" gives AdsOff = false, "off" gives true.
                case "--ads": options.AdsOff = !OnOff(name, Value()); break;
                case "--write-icon": options.IconFile = NonEmpty(name, Value()); break;
                case "--version": NoValue(); options.ShowVersion = true; break;
                case "--help" or "-h": NoValue(); options.ShowHelp = true; break;
                default:
                    // An unknown option is reported by its name alone, "--foo" for "--foo=3";
                    // anything without a leading dash is quoted whole.
                    throw new CommandLineError(name.StartsWith('-')
                        ? $"unknown option {name} (see --help)"
                        : $"unexpected argument \"{arg}\" (see --help)");
            }
        }
        return options;
    }

    /// <summary>
    /// Catches an empty inline value, as in "--scene=", and an empty next argument, both of which
    /// Value hands on as they are.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new CommandLineError($"{name} needs a value");

    /// <summary>
    /// The match is exact and case-sensitive: "On" or "true" throws.
    /// </summary>
    private static bool OnOff(string name, string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new CommandLineError($"{name}: \"{value}\" is neither on nor off"),
    };

    private static GraphicsQuality Quality(string name, string value) => value switch
    {
        "low" => GraphicsQuality.Low,
        "high" => GraphicsQuality.High,
        "auto" => GraphicsQuality.Automatic,
        _ => throw new CommandLineError($"{name}: \"{value}\" is none of low, high, auto"),
    };

    /// <summary>
    /// A folder name the system handed over in bytes that are not UTF-8 reaches us with U+FFFD in
    /// place of each bad byte: a different folder from the one asked for, so it is refused.
    /// </summary>
    private static string Folder(string name, string value) =>
        NonEmpty(name, value).Contains('\uFFFD')
            ? throw new CommandLineError($"{name}: the folder name is not valid UTF-8; rename the folder or pick another")
            : value;

    private static int Integer(string name, string value, int min, int max)
    {
        // Only a leading sign is allowed, so spaces, separators and decimals fail. A number too
        // big for an int fails here too, and is reported as not whole rather than as out of range.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw new CommandLineError($"{name}: \"{value}\" is not a whole number");
        // Both ends are allowed: for "--stage", 1 and 3 pass while 0 and 4 throw.
        if (number < min || number > max)
            throw new CommandLineError($"{name}: {number} is outside {min}..{max}");
        return number;
    }

    private static float Fraction(string name, string value, float min)
    {
        // The finite check is needed for "NaN", which parses and would then slip through the range
        // test below, since every comparison with it is false. The invariant culture keeps the
        // point as the decimal mark on any system.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
            throw new CommandLineError($"{name}: \"{value}\" is not a number");
        if (number < min || number > 1f)
            throw new CommandLineError($"{name}: {value} is outside {min.ToString(CultureInfo.InvariantCulture)}..1");
        return number;
    }

    /// <summary>
    /// Takes a plain decimal number such as 0.02; a fraction written "1/60" does not parse and
    /// throws. Both limits are themselves allowed, and the upper one follows GameTime.MaxFrameTime.
    /// </summary>
    private static float Seconds(string name, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !float.IsFinite(seconds))
            throw new CommandLineError($"{name}: \"{value}\" is not a number of seconds");
        // Shorter frames make "seconds" run millions of frames; longer ones the game cuts to its cap anyway.
        if (seconds < ShortestFrame || seconds > GameTime.MaxFrameTime)
            throw new CommandLineError(FormattableString.Invariant(
                $"{name}: {value} must be from {ShortestFrame} to {GameTime.MaxFrameTime} seconds (the game caps a frame at {GameTime.MaxFrameTime})"));
        return seconds;
    }
}
