using System.Text;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>A stored key or value as a log line may show it: cut short, with control characters escaped.</summary>
public static class StoredText
{
    public const int ShownLength = 60;

    public static string Shown(string text, int max = ShownLength)
    {
        var builder = new StringBuilder(Math.Min(text.Length, max) + 8);
        foreach (char c in text)
        {
            if (builder.Length >= max)
            {
                builder.Append('…');
                break;
            }
            if (char.IsControl(c)) builder.Append($"\\u{(int)c:x4}");
            else builder.Append(c);
        }
        return builder.ToString();
    }
}
