namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>One language's texts: every table holds the same keys, in the English table's order.</summary>
public abstract class Lang
{
    public readonly Dictionary<string, string> lang = new(StringComparer.Ordinal);
}
