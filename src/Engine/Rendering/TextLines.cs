namespace Rerodazuvev.Engine.Rendering;

/// <summary>
/// The lines of a text: "\n", "\r\n" and a lone "\r" each end a line, so texts written with Windows line
/// breaks do not draw the "\r" as a letter.
/// </summary>
public static class TextLines
{
    private static readonly string[] Breaks = { "\r\n", "\n", "\r" };

    public static string[] Split(string text)
        => text.IndexOfAny(BreakChars) < 0 ? [text] : text.Split(Breaks, StringSplitOptions.None);

    private static readonly char[] BreakChars = { '\r', '\n' };
}
