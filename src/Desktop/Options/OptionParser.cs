using System.Globalization;

namespace Rerodazuvev.Desktop.Options;

/// <summary>Reads the command line. Every bad value is an error with a message, never a guess.</summary>
public static class OptionParser
{
    public const string Usage = """
        Usage: Rerodazuvev [options]

          --data-dir DIR     where preferences, analytics and the log live
                             (default $XDG_DATA_HOME/rerodazuvev, or ~/.local/share/rerodazuvev)
          --scene N|NAME     start in a scene: 0 Zoo, 1 Savana, 2 Forest, 3 Arctic, 4 Jungle,
                             5 Jurassic, or a name such as ShopScene
          --lang CODE        language code, for example en, fr, pt-BR
          --width N          window width in pixels (default 1280)
          --height N         window height in pixels (default 720)
          --fullscreen       start full screen
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG (with --frames)
          --unlimited        do not cap the frame rate; report frames per second at the end
          --show-fps         draw the frame rate in a corner
          --msaa             smooth edges by multisampling even on a software renderer
                             (by default only with a graphics card)
          --no-msaa          no multisampling, even with a graphics card
          --dev              developer keys: G gold, W one animal of each kind, P every plot,
                             K the cart, T the next tutorial step
          --seed N           repeat the game's random draws of an earlier run with seed N
          --autoplay         the game plays itself (its pointer is drawn) until a key, a click
                             or a mouse move hands it back
          --decline-offers   with --autoplay: it leaves every rewarded offer, as many players do
          --help             show this text
        """;

    /// <summary>Options that are switched on by being named; they take no value.</summary>
    private static readonly HashSet<string> switches = ["--help", "-h", "--fullscreen", "--unlimited", "--show-fps", "--msaa", "--no-msaa", "--dev", "--autoplay", "--decline-offers"];

    /// <summary>Options that need a value, with what the value is.</summary>
    private static readonly Dictionary<string, string> valued = new()
    {
        ["--data-dir"] = "a directory",
        ["--screenshot"] = "a file name",
        ["--scene"] = "a scene index or name",
        ["--lang"] = "a language code",
        ["--frames"] = "a number of frames",
        ["--width"] = "a number of pixels",
        ["--height"] = "a number of pixels",
        ["--seed"] = "a whole number",
    };

    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            if (inline is not null && switches.Contains(arg)) return Fail($"{arg} takes no value ('{args[i]}'); leave it out to keep it off.");

            string value = "";
            if (valued.TryGetValue(arg, out var what))
            {
                string? v = inline ?? (i + 1 < args.Count ? args[++i] : null);
                if (string.IsNullOrWhiteSpace(v)) return Fail($"{arg} needs {what}.");
                // A forgotten value must not swallow the option after it.
                if (v.StartsWith("--", StringComparison.Ordinal)) return Fail($"{arg} needs {what}, not the option '{v}'.");
                value = v;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { ShowHelp = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true };
                    break;
                case "--unlimited":
                    o = o with { Unlimited = true };
                    break;
                case "--show-fps":
                    o = o with { ShowFps = true };
                    break;
                case "--msaa":
                    o = o with { Multisampling = Multisampling.On };
                    break;
                case "--no-msaa":
                    o = o with { Multisampling = Multisampling.Off };
                    break;
                case "--dev":
                    o = o with { DeveloperKeys = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--decline-offers":
                    o = o with { DeclineOffers = true };
                    break;
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail($"--screenshot writes PNG files; '{value}' does not end in .png.");
                    o = o with { Screenshot = value };
                    break;
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--lang":
                    if (value.Length > 16 || !value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                        return Fail($"--lang needs a language code such as en or pt-BR, not '{value}'.");
                    o = o with { Language = value };
                    break;
                case "--frames":
                {
                    if (!TryInt(value, 1, 10_000_000, out int n)) return Fail("--frames needs a whole number of frames, 1 or more.");
                    o = o with { Frames = n };
                    break;
                }
                case "--width":
                {
                    if (!TryInt(value, 160, 16384, out int n)) return Fail("--width needs a number of pixels from 160 to 16384.");
                    o = o with { Width = n };
                    break;
                }
                case "--height":
                {
                    if (!TryInt(value, 120, 16384, out int n)) return Fail("--height needs a number of pixels from 120 to 16384.");
                    o = o with { Height = n };
                    break;
                }
                case "--seed":
                {
                    if (!TryInt(value, 0, int.MaxValue, out int n)) return Fail("--seed needs a whole number from 0 to 2147483647.");
                    o = o with { Seed = n };
                    break;
                }
                default:
                    return Fail($"Unknown option '{args[i]}'. Try --help.");
            }
        }
        if (o.Screenshot is not null && o.Frames is null) return Fail("--screenshot saves the last frame, so it needs --frames N.");
        if (o.DeclineOffers && !o.Autoplay) return Fail("--decline-offers tells the autoplayer how to play, so it needs --autoplay.");
        return (o, null);
    }

    private static bool TryInt(string? text, int min, int max, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static (DesktopOptions?, string?) Fail(string message) => (null, message);
}
