namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// Decides what each stored value becomes when the preference file is read: the game's table of stored keys
/// knows every key's type and range; without one, ints must be ints and texts texts.
/// </summary>
public interface IPreferenceSchema
{
    StoredValueCheck Check(StoredValue value);
}

/// <summary>The section of the file a value was found in.</summary>
public enum StoredSection { Ints, Strings }

/// <summary>The JSON kind of a stored value.</summary>
public enum StoredKind { Number, Text, True, False, Null, Other }

/// <summary>One value as the file holds it: <see cref="Text"/> is the text itself, or the JSON of anything else (a number's digits).</summary>
public readonly record struct StoredValue(string Key, StoredSection Section, StoredKind Kind, string Text);

public enum StoredValueOutcome
{
    /// <summary>Used as it is.</summary>
    Kept,
    /// <summary>Converted or clamped; the original file is kept aside.</summary>
    Changed,
    /// <summary>Left out; the original file is kept aside.</summary>
    Dropped,
    /// <summary>Left out without a word (a null text: a missing key).</summary>
    Ignored,
}

/// <summary>What a value becomes: an int or a text, or nothing, with a short note saying why when it is not kept.</summary>
public readonly record struct StoredValueCheck(StoredValueOutcome Outcome, bool IsText, int Int, string? Text, string? Note)
{
    public static StoredValueCheck KeepInt(int value) => new(StoredValueOutcome.Kept, false, value, null, null);
    public static StoredValueCheck KeepText(string value) => new(StoredValueOutcome.Kept, true, 0, value, null);
    public static StoredValueCheck ChangedTo(int value, string note) => new(StoredValueOutcome.Changed, false, value, null, note);
    public static StoredValueCheck ChangedTo(string value, string note) => new(StoredValueOutcome.Changed, true, 0, value, note);
    public static StoredValueCheck Drop(string note) => new(StoredValueOutcome.Dropped, false, 0, null, note);
    public static readonly StoredValueCheck Ignore = new(StoredValueOutcome.Ignored, false, 0, null, null);
}

/// <summary>No table: an int section holds 32-bit ints, a text section texts; a null text is a missing key.</summary>
public sealed class PlainPreferenceSchema : IPreferenceSchema
{
    public static readonly PlainPreferenceSchema Instance = new();

    public StoredValueCheck Check(StoredValue value)
    {
        if (value.Kind == StoredKind.Null && value.Section == StoredSection.Strings) return StoredValueCheck.Ignore;
        if (value.Section == StoredSection.Ints)
            return value.Kind == StoredKind.Number && int.TryParse(value.Text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int number)
                ? StoredValueCheck.KeepInt(number)
                : StoredValueCheck.Drop("not a whole number in the int range");
        return value.Kind == StoredKind.Text ? StoredValueCheck.KeepText(value.Text) : StoredValueCheck.Drop("not a text");
    }
}
