/*
 * Judges one stored value at a time and answers with a verdict: keep, change, drop or ignore.
 * Check looks the key up and hands the value to the method for its row's type; numbers and flags
 * both finish in Fit, which yields an int, while choices, names and dates yield texts. A readable
 * number, flag, choice or name found in the wrong section comes back as changed, not kept. No
 * state passes between calls, so values can be checked in any order.
 */
using System.Globalization;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Game.Scripts.Saves;

/// <summary>
/// Checks each stored value against its row in <see cref="SavedKeys.Table"/>: a value in range is kept; a number
/// out of range is clamped; a value of another type that still says a number ("5000000", 1.0, 2.5, "yes" for a
/// flag) is converted; anything else is dropped. Keys the table does not know are kept as plain ints and texts.
/// </summary>
public sealed class SaveSchema : IPreferenceSchema
{
    private static readonly string[] yes = { "yes", "true", "on" };
    private static readonly string[] no = { "no", "false", "off" };

    public StoredValueCheck Check(StoredValue value)
    {
        // Nulls are settled before the lookup, so this holds for unknown keys too.
        if (value.Kind == StoredKind.Null) return value.Section == StoredSection.Strings ? StoredValueCheck.Ignore : StoredValueCheck.Drop("null");
        var row = SavedKeys.Find(value.Key);
        if (row is null) return PlainPreferenceSchema.Instance.Check(value);
        // The last arm takes every type not named above it, so a new SavedType without its own arm
        // would be read as ticks.
        return row.Type switch
        {
            SavedType.Number => CheckNumber(value, row),
            SavedType.Flag => CheckFlag(value, row),
            SavedType.Choice => CheckChoice(value, row),
            SavedType.Name => CheckName(value, row),
            _ => CheckTicks(value, row),
        };
    }

    private static StoredValueCheck CheckNumber(StoredValue value, SavedKey row)
    {
        if (!TryReadNumber(value, out double number)) return StoredValueCheck.Drop($"{Shown(value)} is not a number");
        return Fit(value, row, number);
    }

    /// <summary>
    /// Words are tried before numbers because TryReadNumber refuses a text that starts with a
    /// letter: " YES " gives 1 here, while "1" falls through to the number reader.
    /// </summary>
    private static StoredValueCheck CheckFlag(StoredValue value, SavedKey row)
    {
        double number;
        if (value.Kind == StoredKind.True) number = 1;
        else if (value.Kind == StoredKind.False) number = 0;
        else if (value.Kind == StoredKind.Text && yes.Contains(value.Text.Trim(), StringComparer.OrdinalIgnoreCase)) number = 1;
        else if (value.Kind == StoredKind.Text && no.Contains(value.Text.Trim(), StringComparer.OrdinalIgnoreCase)) number = 0;
        else if (!TryReadNumber(value, out number)) return StoredValueCheck.Drop($"{Shown(value)} is not a flag");
        return Fit(value, row, number);
    }

    /// <summary>A whole number in the int section within the row's range is kept; any other number is brought to the nearest value the row allows.</summary>
    private static StoredValueCheck Fit(StoredValue value, SavedKey row, double number)
    {
        double whole = Math.Truncate(number);
        // The bounds are compared as doubles before the cast, so a huge or infinite number becomes
        // row.Max and never reaches the cast.
        long fitted = whole < row.Min ? row.Min : whole > row.Max ? row.Max : (long)whole;
        // Specials are single values allowed even outside Min to Max, so they override the clamp.
        if (row.Specials is { } specials && whole >= long.MinValue && whole <= long.MaxValue && specials.Contains((long)whole)) fitted = (long)whole;
        int result = (int)fitted;
        // Only plain integer digits count as stored: 1.0 fails int.TryParse, so it is reported as
        // changed to 1 although the value is the same.
        bool asStored = value.Section == StoredSection.Ints && value.Kind == StoredKind.Number
                        && int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int exact) && exact == result;
        if (asStored) return StoredValueCheck.KeepInt(result);
        string why = whole != fitted ? $"{Shown(value)} is out of range ({row.Min} to {row.Max}), read as {result}" : $"{Shown(value)} read as {result}";
        return StoredValueCheck.ChangedTo(result, why);
    }

    private static StoredValueCheck CheckChoice(StoredValue value, SavedKey row)
    {
        var values = row.Values ?? Array.Empty<string>();
        if (value.Kind == StoredKind.Text)
        {
            if (values.Contains(value.Text, StringComparer.Ordinal))
                return value.Section == StoredSection.Strings ? StoredValueCheck.KeepText(value.Text) : StoredValueCheck.ChangedTo(value.Text, "moved to the texts");
            // The row's own spelling is returned, so later exact comparisons match.
            var near = values.FirstOrDefault(v => string.Equals(v, value.Text.Trim(), StringComparison.OrdinalIgnoreCase));
            if (near is not null) return StoredValueCheck.ChangedTo(near, $"{Shown(value)} read as \"{near}\"");
        }
        return StoredValueCheck.Drop($"{Shown(value)} is not one of {string.Join(", ", values)}");
    }

    private static StoredValueCheck CheckName(StoredValue value, SavedKey row)
    {
        if (value.Kind != StoredKind.Text) return StoredValueCheck.Drop($"{Shown(value)} is not a text");
        // A name that is too long is dropped whole, not cut.
        if (value.Text.Length > row.MaxLength) return StoredValueCheck.Drop($"a text of {value.Text.Length} characters, longer than {row.MaxLength}");
        return value.Section == StoredSection.Strings ? StoredValueCheck.KeepText(value.Text) : StoredValueCheck.ChangedTo(value.Text, "moved to the texts");
    }

    private static StoredValueCheck CheckTicks(StoredValue value, SavedKey row)
    {
        // An empty text is accepted before TryReadNumber, which would refuse it.
        if (value.Kind == StoredKind.Text && value.Text.Length == 0) return StoredValueCheck.KeepText(string.Empty);
        if (!TryReadNumber(value, out double number)) return StoredValueCheck.Drop($"{Shown(value)} is not a date");
        // Parsed as a long because a double cannot hold every tick count: near 638000000000000000
        // neighbouring doubles lie 128 apart.
        bool exactText = value.Kind == StoredKind.Text && value.Section == StoredSection.Strings
                         && long.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long exact)
                         && exact >= row.Min && exact <= row.Max;
        if (exactText) return StoredValueCheck.KeepText(value.Text);
        // Past the calendar's ends a date is its first or last moment; a double's rounding near the ends stays inside.
        long ticks = number <= row.Min ? row.Min : number >= row.Max ? row.Max : Math.Clamp((long)Math.Truncate(number), row.Min, row.Max);
        // A padded, misplaced or out-of-range whole number is read again as a long, replacing the
        // rounded double; "1e3" fails here and keeps the double's 1000.
        if (value.Kind == StoredKind.Text && long.TryParse(value.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long parsed))
            ticks = Math.Clamp(parsed, row.Min, row.Max);
        string text = ticks.ToString(CultureInfo.InvariantCulture);
        return StoredValueCheck.ChangedTo(text, $"{Shown(value)} read as {text}");
    }

    /// <summary>A JSON number, or a text that holds one ("5000000", " 12 ", "1e3"); never NaN.</summary>
    private static bool TryReadNumber(StoredValue value, out double number)
    {
        number = 0;
        if (value.Kind is not (StoredKind.Number or StoredKind.Text)) return false;
        var text = value.Text.Trim();
        // The first character keeps out names such as "Infinity", which double.TryParse accepts;
        // "-NaN" gets past it and is stopped by the IsNaN test. "1e999" reads as infinity, which
        // callers clamp.
        if (text.Length == 0 || !(char.IsAsciiDigit(text[0]) || text[0] is '-' or '+' or '.')) return false;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && !double.IsNaN(number);
    }

    /// <summary>
    /// Quotes let the reason tell the text "5" from the number 5.
    /// </summary>
    private static string Shown(StoredValue value)
        => value.Kind == StoredKind.Text ? $"\"{LogText.Value(value.Text, 40)}\"" : LogText.Value(value.Text, 40);
}
