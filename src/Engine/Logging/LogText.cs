using System.Text;

namespace Rerodazuvev.Engine.Logging;

/// <summary>
/// Keeps every log entry on one honest line. Text that comes from outside the game (a stored value, the
/// environment) goes through <see cref="Value"/> where it is logged: cut to <see cref="MaxValueLength"/>
/// characters with its control characters escaped. <see cref="Log"/> escapes control characters in every
/// entry as well and bounds its length, so no value can start a line of its own or flood the log.
/// </summary>
public static class LogText
{
    public const int MaxValueLength = 200;

    /// <summary>An entry longer than this (a stack trace is a few thousand) is cut.</summary>
    public const int MaxEntryLength = 16_000;

    /// <summary>A value read from the disk or the environment, fit for a log line.</summary>
    public static string Value(string? value, int maxLength = MaxValueLength)
    {
        if (value is null) return "";
        if (value.Length <= maxLength) return Escape(value);
        return Escape(value[..maxLength]) + $"…({value.Length - maxLength} more characters)";
    }

    /// <summary>The reason an exception gives, without its closing full stop, to be followed by the caller's own punctuation.</summary>
    public static string Reason(Exception e) => e.Message.TrimEnd().TrimEnd('.');

    /// <summary>Control characters (line breaks, tabs, NUL, ESC, …) written as escapes such as \n or \u001B.</summary>
    public static string Escape(string text)
    {
        int first = FirstToEscape(text);
        if (first < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        sb.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) { sb.Append(c); continue; }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default: sb.Append("\\u").Append(((int)c).ToString("X4")); break;
            }
        }
        return sb.ToString();
    }

    /// <summary>What <see cref="Log"/> keeps of an entry: escaped, bounded, never ending in a doubled full stop.</summary>
    internal static string ForEntry(string? message)
    {
        message ??= "";
        if (message.Length > MaxEntryLength)
            message = message[..MaxEntryLength] + $"…({message.Length - MaxEntryLength} more characters)";
        message = Escape(message);
        if (message.EndsWith("..", StringComparison.Ordinal) && !message.EndsWith("...", StringComparison.Ordinal))
            message = message[..^1];
        return message;
    }

    private static int FirstToEscape(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (NeedsEscape(text[i])) return i;
        return -1;
    }

    // C0 and C1 controls, DEL, and the Unicode line and paragraph separators some viewers break lines at.
    private static bool NeedsEscape(char c) => c < ' ' || (c >= '\u007F' && c <= '\u009F') || c == '\u2028' || c == '\u2029';
}
