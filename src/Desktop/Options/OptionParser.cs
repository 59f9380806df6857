/*
 * Turns the command line into a DesktopOptions record, or into one line of text that says why it
 * cannot. The static fields describe the options, each with its arity and value check, and are
 * gathered once into a root command that Parse uses on every call. Parse first refuses switches
 * written with "=", then runs the library parser, whose custom parsers call back into the checks
 * here, and last tests the combinations that no single option can judge. The first failure found
 * ends the work, and Describe puts the library's errors into the game's wording where it can.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Rerodazuvev.Desktop.Rendering;

namespace Rerodazuvev.Desktop.Options;

/// <summary>
/// Reads the command line with the standard command-line parser. Every bad value is an error with a one-line message
/// in the game's words, never a guess; switches take no value; the help text is the game's own.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// Written by hand and not built from the options, so an option added, renamed or given other
    /// limits needs its text changed here as well.
    /// </summary>
    public const string Usage = """
        Usage: Rerodazuvev [options]

          --data-dir DIR     where preferences, analytics and the log live
                             (default $XDG_DATA_HOME/rerodazuvev, or ~/.local/share/rerodazuvev)
          --scene N|NAME     start in a scene: 0 Zoo, 1 Savana, 2 Forest, 3 Arctic, 4 Jungle,
                             5 Jurassic, or a name such as ShopScene
          --lang CODE        language code, for example en, fr, pt-BR
          --width N          window width in pixels (default: as the window was left, else 1280)
          --height N         window height in pixels (default: as the window was left, else 720)
          --fullscreen       start full screen (F11 or Alt+Enter toggles it while playing)
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG (with --frames)
          --unlimited        do not cap the frame rate; report frames per second at the end
          --show-fps         draw the frame rate in a corner
          --msaa             smooth edges by multisampling even on a software renderer
                             (by default only with a graphics card)
          --no-msaa          no multisampling, even with a graphics card
          --render-scale F   draw the 3D scene at F times the window's resolution (0.25 to 1;
                             1 turns it off; by default lower only on a software renderer
                             in a large window); the HUD and texts stay sharp
          --bench-frames N   measure N frames once the loading screen is gone (after a
                             second of warm-up), print the frame rate and where the time
                             went, and quit
          --dev              developer keys: G gold, W one animal of each kind, P every plot,
                             K the cart, T the next tutorial step
          --seed N           repeat the game's random draws of an earlier run with seed N
          --autoplay         the game plays itself (its pointer is drawn) until a key, a click
                             or a mouse move hands it back
          --record FILE      record the run (its start and every frame's input) to FILE,
                             to attach to a bug report
          --replay FILE      play a recording in the window, on a data directory of its own;
                             prints the saved game's digest at the end
          --decline-offers   with --autoplay: it leaves every rewarded offer, as many players do
          --help             show this text
        """;

    private static readonly Option<bool> help = Switch("--help", "-h");
    private static readonly Option<bool> fullscreen = Switch("--fullscreen");
    private static readonly Option<bool> unlimited = Switch("--unlimited");
    private static readonly Option<bool> showFps = Switch("--show-fps");
    /// <summary>
    /// Registered so that the parser accepts the two words, but their values are not read from the
    /// result: Parse looks at the raw arguments to learn which came last.
    /// </summary>
    private static readonly Option<bool> msaa = Switch("--msaa");
    private static readonly Option<bool> noMsaa = Switch("--no-msaa");
    private static readonly Option<bool> dev = Switch("--dev");
    private static readonly Option<bool> autoplay = Switch("--autoplay");
    private static readonly Option<bool> declineOffers = Switch("--decline-offers");

    private static readonly Option<string?> dataDir = Text("--data-dir", "a directory");
    /// <summary>
    /// Only the ending of the name is judged here; whether the file can be written is tested by
    /// ScreenshotPath.Problem.
    /// </summary>
    private static readonly Option<string?> screenshot = Text("--screenshot", "a file name", v =>
        v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? null : $"--screenshot writes PNG files; '{v}' does not end in .png.");
    private static readonly Option<string?> scene = Text("--scene", "a scene index or name");
    /// <summary>
    /// Narrower than what DeviceLanguageReader takes from the environment: "pt-BR" and "pt_BR"
    /// pass, while "de_DE.UTF-8" is refused for its dot.
    /// </summary>
    private static readonly Option<string?> lang = Text("--lang", "a language code", v =>
        v.Length <= 16 && v.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_') ? null : $"--lang needs a language code such as en or pt-BR, not '{v}'.");
    private static readonly Option<string?> record = Text("--record", "a file name");
    private static readonly Option<string?> replay = Text("--replay", "a recording's file name");
    private static readonly Option<int?> frames = Number("--frames", "a number of frames", 1, 10_000_000, "--frames needs a whole number of frames, 1 or more.");
    /// <summary>
    /// The limits stand twice, as the bounds that are tested and as words in the message, so change
    /// both together. Both ends are allowed: 160 passes and 159 gets the message.
    /// </summary>
    private static readonly Option<int?> width = Number("--width", "a number of pixels", 160, 16384, "--width needs a number of pixels from 160 to 16384.");
    private static readonly Option<int?> height = Number("--height", "a number of pixels", 120, 16384, "--height needs a number of pixels from 120 to 16384.");
    private static readonly Option<int?> benchFrames = Number("--bench-frames", "a number of frames", 1, 10_000_000, "--bench-frames needs a whole number of frames, 1 or more.");
    /// <summary>
    /// The lower limit in the message is formatted with the invariant culture, so it shows the
    /// decimal point that Fraction accepts, whatever the player's locale. Usage states its limit
    /// separately.
    /// </summary>
    private static readonly Option<float?> renderScale = Fraction("--render-scale", "a scale", RenderScale.Smallest, 1f,
        $"--render-scale needs a number from {RenderScale.Smallest.ToString(CultureInfo.InvariantCulture)} to 1, such as 0.5.");
    private static readonly Option<int?> seed = Number("--seed", "a whole number", 0, int.MaxValue, "--seed needs a whole number from 0 to 2147483647.");

    /// <summary>
    /// Has to stay below the option fields: static initialisers run from top to bottom, and Build
    /// would otherwise collect options that are still null.
    /// </summary>
    private static readonly RootCommand command = Build();
    // A word starting with '@' is a value like any other (a folder may be named so), not a file of more options.
    private static readonly ParserConfiguration configuration = new() { ResponseFileTokenReplacer = null, EnablePosixBundling = false };

    private static RootCommand Build()
    {
        var root = new RootCommand("Rerodazuvev");
        // The game prints its own help text and has no version option.
        root.Options.Clear();
        // Without the library's built-in directives, a word in square brackets gets no special
        // meaning.
        root.Directives.Clear();
        // An option left out of this list is unknown to the parser even though its field exists,
        // and typing it ends in the "Unknown option" message.
        foreach (var o in new Option[] { help, fullscreen, unlimited, showFps, msaa, noMsaa, dev, autoplay, declineOffers, dataDir, screenshot, scene, lang, record, replay, frames, width, height, seed, benchFrames, renderScale })
            root.Options.Add(o);
        return root;
    }

    /// <summary>
    /// Exactly one half of the result is non-null. Asking for help only sets ShowHelp, so a bad
    /// option on the same line still gives its error instead.
    /// </summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // The parser would read "--dev=false" as the switch and a stray word; the game says what is wrong.
        foreach (var arg in args)
            if (arg.IndexOf('=') is int eq and > 2 && arg.StartsWith("--", StringComparison.Ordinal) && IsSwitch(arg[..eq]))
                return Fail($"{arg[..eq]} takes no value ('{arg}'); leave it out to keep it off.");

        // The custom parsers report through AddError, so a refused value shows up in result.Errors
        // and not as an exception.
        var result = command.Parse(args, configuration);
        // Errors have to be dealt with before any value is read: a custom parser returns null for
        // a refused value, which would look the same as an option that was not given.
        if (result.Errors.Count > 0)
        {
            // What is wrong with an option says more than the stray word it left behind.
            var first = result.Errors.FirstOrDefault(e => e.SymbolResult is OptionResult) ?? result.Errors[0];
            return Fail(Describe(first, result, args));
        }

        var o = new DesktopOptions
        {
            ShowHelp = result.GetValue(help),
            Fullscreen = result.GetValue(fullscreen),
            Unlimited = result.GetValue(unlimited),
            ShowFps = result.GetValue(showFps),
            DeveloperKeys = result.GetValue(dev),
            Autoplay = result.GetValue(autoplay),
            DeclineOffers = result.GetValue(declineOffers),
            // The last of --msaa and --no-msaa on the line wins.
            Multisampling = LastOf(args, "--msaa", "--no-msaa") switch { "--msaa" => Multisampling.On, "--no-msaa" => Multisampling.Off, _ => Multisampling.Auto },
            DataDir = result.GetValue(dataDir),
            Screenshot = result.GetValue(screenshot),
            Scene = result.GetValue(scene),
            Language = result.GetValue(lang),
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
            Frames = result.GetValue(frames),
            Seed = result.GetValue(seed),
            BenchFrames = result.GetValue(benchFrames),
            RenderScale = result.GetValue(renderScale),
        };
        // A measurement counts the frames the machine can draw, not the 60 a second of play.
        if (o.BenchFrames is not null) o = o with { Unlimited = true };
        // Each size stands alone: "--width 800" by itself leaves Height null.
        if (result.GetValue(width) is int w) o = o with { Width = w };
        if (result.GetValue(height) is int h) o = o with { Height = h };

        // The combinations are tested here because a custom parser sees only its own option's
        // value.
        if (o.DeclineOffers && !o.Autoplay) return Fail("--decline-offers tells the autoplayer how to play, so it needs --autoplay.");
        // A run with --bench-frames also ends by itself and so has a last frame to save.
        if (o.Screenshot is not null && o.Frames is null && o.BenchFrames is null) return Fail("--screenshot saves the last frame, so it needs --frames N.");
        // --decline-offers needs no place in this list: without --autoplay it has already failed
        // above, and with it this test fails. Window and frame options may still accompany a
        // replay.
        if (o.Replay is not null && (o.Record is not null || o.Autoplay || o.Seed is not null || o.Scene is not null || o.DeveloperKeys))
            return Fail("--replay plays a recording as it was made: it takes no --record, --autoplay, --seed, --scene or --dev.");
        return (o, null);
    }

    /// <summary>
    /// Zero arity keeps a switch from taking the next word as its value: in "--dev false" the
    /// "false" is left over and reported. IsSwitch also recognises switches by this arity.
    /// </summary>
    private static Option<bool> Switch(string name, params string[] aliases) => new(name, aliases) { Arity = ArgumentArity.Zero };

    /// <summary>An option with a text value; <paramref name="check"/> gives the message for a value it refuses.</summary>
    private static Option<string?> Text(string name, string what, Func<string, string?>? check = null)
    {
        // HelpName is what Describe puts after "needs" when the value is missing, so it must read
        // as a noun phrase such as "a directory".
        var option = new Option<string?>(name) { Arity = ArgumentArity.ExactlyOne, HelpName = what };
        option.CustomParser = r =>
        {
            // The arity of exactly one is what makes the first token certain to exist; a missing
            // value is the library's own error and goes to Describe.
            string v = r.Tokens[0].Value;
            if (NotAValue(r, name, what, v)) return null;
            // Runs after NotAValue, so a check never sees an empty or blank text.
            if (check?.Invoke(v) is string problem) { r.AddError(problem); return null; }
            return v;
        };
        return option;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "-5", "1,000" and " 5" are refused. A number
    /// too large for int fails to parse and gets the same message as one out of range.
    /// </summary>
    private static Option<int?> Number(string name, string what, int min, int max, string message) =>
        Measured<int>(name, what, message, v => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max ? n : null);

    /// <summary>
    /// Takes digits and a decimal point, with no sign or exponent: "0.5" can pass, "0,5" and "5e-1"
    /// cannot. NaN would fail both comparisons.
    /// </summary>
    private static Option<float?> Fraction(string name, string what, float min, float max, string message) =>
        Measured<float>(name, what, message, v => float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float f) && f >= min && f <= max ? f : null);

    /// <summary>An option with a number in a range; <paramref name="message"/> is what a value <paramref name="parse"/> refuses gets.</summary>
    private static Option<T?> Measured<T>(string name, string what, string message, Func<string, T?> parse) where T : struct
    {
        var option = new Option<T?>(name) { Arity = ArgumentArity.ExactlyOne, HelpName = what };
        option.CustomParser = r =>
        {
            string v = r.Tokens[0].Value;
            if (NotAValue(r, name, what, v)) return null;
            // Null alone means refused, so a zero is a value like any other and "--seed 0" is
            // accepted.
            if (parse(v) is T value) return value;
            r.AddError(message);
            return null;
        };
        return option;
    }

    /// <summary>An empty value, or the next option taken for one: a forgotten value must not swallow the option after it.</summary>
    private static bool NotAValue(ArgumentResult r, string name, string what, string v)
    {
        // Blank text typically comes from an unset shell variable in quotes, as in --data-dir "".
        if (string.IsNullOrWhiteSpace(v)) r.AddError($"{name} needs {what}.");
        else if (v.StartsWith("--", StringComparison.Ordinal)) r.AddError($"{name} needs {what}, not the option '{v}'.");
        else return false;
        // True means the error has been added already, so the caller only has to stop.
        return true;
    }

    /// <summary>
    /// Separates "--dev=false", which Parse refuses, from "--width=800", which goes on to the
    /// parser because that option's arity allows a value.
    /// </summary>
    private static bool IsSwitch(string name) => command.Options.Any(o => o.Arity.MaximumNumberOfValues == 0 && (o.Name == name || o.Aliases.Contains(name)));

    /// <summary>The parser's first complaint, in the game's words.</summary>
    private static string Describe(ParseError error, ParseResult result, IReadOnlyList<string> args)
    {
        // No token means the option stood there without a value.
        if (error.SymbolResult is OptionResult { Option: var option } optionResult && optionResult.Tokens.Count == 0)
        {
            string what = option.HelpName ?? "a value";
            // A forgotten value must not swallow the option after it: say which option stood there.
            string? next = ValueAfter(args, option.Name);
            // Same wording as NotAValue, so "--lang --dev" reads alike whether the parser passed
            // "--dev" on as the value or left --lang empty.
            return next is not null && next.StartsWith("--", StringComparison.Ordinal)
                ? $"{option.Name} needs {what}, not the option '{next}'."
                : $"{option.Name} needs {what}.";
        }
        // The option did have a value, so this is the text its own check added, or the library's
        // own wording for a problem not checked here.
        if (error.SymbolResult is OptionResult) return error.Message;
        if (result.UnmatchedTokens.Count > 0) return $"Unknown option '{result.UnmatchedTokens[0]}'. Try --help.";
        return error.Message;
    }

    /// <summary>What followed <paramref name="name"/> on the line: its "=" part, or the next argument.</summary>
    private static string? ValueAfter(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i < args.Count; i++)
        {
            // The added "=" keeps a longer option name from matching. "--width=" gives an empty
            // string, while null means that nothing followed.
            if (args[i].StartsWith(name + "=", StringComparison.Ordinal)) return args[i][(name.Length + 1)..];
            if (args[i] == name) return i + 1 < args.Count ? args[i + 1] : null;
        }
        return null;
    }

    private static string? LastOf(IReadOnlyList<string> args, params string[] names)
    {
        // Searches from the end, so the first hit is the last one typed: "--msaa --no-msaa" gives
        // "--no-msaa". Comparing whole arguments is enough, since Parse has already refused the
        // forms with "=".
        for (int i = args.Count - 1; i >= 0; i--)
            if (Array.IndexOf(names, args[i]) >= 0) return args[i];
        return null;
    }

    private static (DesktopOptions?, string?) Fail(string message) => (null, message);
}
