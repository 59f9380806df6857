using System.Text;
using System.Text.Json;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// The preference file's JSON: <c>{"Version": 2, "Ints": {key: int}, "Strings": {key: text}}</c>; a file without
/// a version is version 1 (the same sections). A file is the game's own only when both sections are objects and
/// hold at least one usable value; anything else (a section missing, null or of another kind, bytes that are not UTF-8,
/// a lone surrogate) says the whole file is not to be trusted. Inside a good file each value goes through the
/// schema, which keeps, converts, clamps or drops it and says why.
/// </summary>
public static class PreferenceFileFormat
{
    /// <summary>The version this game writes. Files from a later version are never read over or written over.</summary>
    public const int CurrentVersion = 2;
    public const string VersionProperty = "Version";

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Serialize(PreferenceData data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionProperty, CurrentVersion);
            writer.WriteStartObject(nameof(PreferenceData.Ints));
            foreach (var (key, value) in data.Ints) writer.WriteNumber(Writable(key), value);
            writer.WriteEndObject();
            writer.WriteStartObject(nameof(PreferenceData.Strings));
            foreach (var (key, value) in data.Strings) writer.WriteString(Writable(key), Writable(value));
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // A lone surrogate cannot be written as UTF-8: it becomes U+FFFD rather than failing the save.
    private static string Writable(string text)
    {
        foreach (char c in text)
            if (char.IsSurrogate(c)) return Repair(text);
        return text;
    }

    private static string Repair(string text)
    {
        var builder = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) builder.Append(c).Append(text[++i]);
            else builder.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
        }
        return builder.ToString();
    }

    /// <summary>Reads <paramref name="bytes"/> value by value, each through <paramref name="schema"/> (plain ints and texts when none).</summary>
    public static PreferenceFileContent Parse(ReadOnlySpan<byte> bytes, IPreferenceSchema? schema = null)
    {
        schema ??= PlainPreferenceSchema.Instance;
        var content = new PreferenceFileContent();
        // An editor may have saved the file with a byte-order mark: the content is still the game's.
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        try
        {
            // Every byte must be UTF-8: the JSON reader would only notice inside the texts it is asked to decode.
            strictUtf8.GetCharCount(bytes);
            using var document = JsonDocument.Parse(bytes.ToArray());
            ReadRoot(document.RootElement, schema, content);
        }
        catch (Exception)
        {
            // Whatever the bytes make the reader or a check throw (bad JSON, bad UTF-8, a lone surrogate, too deep),
            // the file as a whole is not to be trusted: the caller sets it aside and uses the backup.
            content.Verdict = PreferenceFileVerdict.NotJson;
            content.Data = new PreferenceData();
            content.Changes.Clear();
        }
        return content;
    }

    private static void ReadRoot(JsonElement root, IPreferenceSchema schema, PreferenceFileContent content)
    {
        content.Verdict = PreferenceFileVerdict.NotJson;
        if (root.ValueKind != JsonValueKind.Object) return;

        content.Verdict = PreferenceFileVerdict.NoGameData;
        if (root.TryGetProperty(VersionProperty, out var version))
        {
            if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number) || number < 1) return;
            content.Version = number;
            if (number > CurrentVersion)
            {
                content.Verdict = PreferenceFileVerdict.NewerVersion;
                return;
            }
        }
        bool hasInts = root.TryGetProperty(nameof(PreferenceData.Ints), out var ints) && ints.ValueKind == JsonValueKind.Object;
        bool hasStrings = root.TryGetProperty(nameof(PreferenceData.Strings), out var strings) && strings.ValueKind == JsonValueKind.Object;
        // What can be read is read even from a file that does not count as whole: it is all there is without a backup.
        if (hasInts) ReadSection(ints, StoredSection.Ints, schema, content);
        if (hasStrings) ReadSection(strings, StoredSection.Strings, schema, content);
        // A file none of whose values can be used is no saved game either: the backup may still hold one.
        if (hasInts && hasStrings && content.Data.Ints.Count + content.Data.Strings.Count > 0) content.Verdict = PreferenceFileVerdict.GameData;
    }

    private static void ReadSection(JsonElement section, StoredSection from, IPreferenceSchema schema, PreferenceFileContent content)
    {
        foreach (var entry in section.EnumerateObject())
        {
            var value = entry.Value;
            var kind = value.ValueKind switch
            {
                JsonValueKind.Number => StoredKind.Number,
                JsonValueKind.String => StoredKind.Text,
                JsonValueKind.True => StoredKind.True,
                JsonValueKind.False => StoredKind.False,
                JsonValueKind.Null => StoredKind.Null,
                _ => StoredKind.Other,
            };
            string text = kind == StoredKind.Text ? value.GetString()! : value.GetRawText();
            var check = schema.Check(new StoredValue(entry.Name, from, kind, text));
            Apply(entry.Name, check, content);
        }
    }

    private static void Apply(string key, StoredValueCheck check, PreferenceFileContent content)
    {
        var data = content.Data;
        if (check.Outcome is StoredValueOutcome.Kept or StoredValueOutcome.Changed)
        {
            if (check.IsText)
            {
                data.Ints.Remove(key);
                data.Strings[key] = check.Text!;
            }
            else
            {
                data.Strings.Remove(key);
                data.Ints[key] = check.Int;
            }
        }
        if (check.Outcome is StoredValueOutcome.Changed or StoredValueOutcome.Dropped)
            content.Changes.Add(new StoredValueChange(key, check.Outcome, check.Note ?? string.Empty));
    }
}

/// <summary>What a preference file held: its verdict, its version, its values and what was changed on reading.</summary>
public sealed class PreferenceFileContent
{
    public PreferenceFileVerdict Verdict { get; internal set; }
    /// <summary>The format version the file says it has (1 when it says none).</summary>
    public int Version { get; internal set; } = 1;
    public PreferenceData Data { get; internal set; } = new();
    public List<StoredValueChange> Changes { get; } = new();
}

/// <summary>A value the schema converted, clamped or dropped, and why.</summary>
public readonly record struct StoredValueChange(string Key, StoredValueOutcome Outcome, string Note);
