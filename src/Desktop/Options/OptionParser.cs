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
          --seed N           repeat the game's random draws of an earlier run with seed N
          --help             show this text
        """;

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

            string? Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count) return args[++i];
                return null;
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
                case "--data-dir":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail("--data-dir needs a directory.");
                    o = o with { DataDir = v };
                    break;
                }
                case "--screenshot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail("--screenshot needs a file name.");
                    if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail($"--screenshot writes PNG files; '{v}' does not end in .png.");
                    o = o with { Screenshot = v };
                    break;
                }
                case "--scene":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail("--scene needs a scene index or name.");
                    o = o with { Scene = v };
                    break;
                }
                case "--lang":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v) || v.Length > 16 || !v.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                        return Fail($"--lang needs a language code such as en or pt-BR, not '{v}'.");
                    o = o with { Language = v };
                    break;
                }
                case "--frames":
                {
                    if (!TryInt(Value(), 1, 10_000_000, out int n)) return Fail("--frames needs a whole number of frames, 1 or more.");
                    o = o with { Frames = n };
                    break;
                }
                case "--width":
                {
                    if (!TryInt(Value(), 160, 16384, out int n)) return Fail("--width needs a number of pixels from 160 to 16384.");
                    o = o with { Width = n };
                    break;
                }
                case "--height":
                {
                    if (!TryInt(Value(), 120, 16384, out int n)) return Fail("--height needs a number of pixels from 120 to 16384.");
                    o = o with { Height = n };
                    break;
                }
                case "--seed":
                {
                    if (!TryInt(Value(), 0, int.MaxValue, out int n)) return Fail("--seed needs a whole number from 0 to 2147483647.");
                    o = o with { Seed = n };
                    break;
                }
                default:
                    return Fail($"Unknown option '{args[i]}'. Try --help.");
            }
        }
        if (o.Screenshot is not null && o.Frames is null) return Fail("--screenshot saves the last frame, so it needs --frames N.");
        return (o, null);
    }

    private static bool TryInt(string? text, int min, int max, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static (DesktopOptions?, string?) Fail(string message) => (null, message);
}
