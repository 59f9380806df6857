using System.Text.Json;

namespace Rerodazuvev.Engine.Persistence;

/// <summary>
/// The preference file's JSON: <c>{"Ints": {key: int}, "Strings": {key: text}}</c>. Reading is per value:
/// a value of the wrong type or out of range is dropped and named, the rest of the file still counts.
/// </summary>
public static class PreferenceFileFormat
{
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Serialize(PreferenceData data) => JsonSerializer.SerializeToUtf8Bytes(data, json);

    /// <summary>Reads <paramref name="bytes"/>; <paramref name="dropped"/> names the values that could not be used.</summary>
    public static PreferenceFileVerdict Parse(ReadOnlySpan<byte> bytes, out PreferenceData data, out List<string> dropped)
    {
        data = new PreferenceData();
        dropped = new List<string>();
        // An editor may have saved the file with a byte-order mark: the content is still the game's.
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes.ToArray()); }
        catch (JsonException) { return PreferenceFileVerdict.NotJson; }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return PreferenceFileVerdict.NotJson;
            bool hasInts = root.TryGetProperty(nameof(PreferenceData.Ints), out var ints) && ints.ValueKind == JsonValueKind.Object;
            bool hasStrings = root.TryGetProperty(nameof(PreferenceData.Strings), out var strings) && strings.ValueKind == JsonValueKind.Object;
            if (!hasInts && !hasStrings) return PreferenceFileVerdict.NoGameData;
            if (hasInts) ReadInts(ints, data.Ints, dropped);
            if (hasStrings) ReadStrings(strings, data.Strings, dropped);
            return PreferenceFileVerdict.GameData;
        }
    }

    private static void ReadInts(JsonElement section, Dictionary<string, int> into, List<string> dropped)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int value)) into[entry.Name] = value;
            else dropped.Add(entry.Name);
        }
    }

    // The game only ever stores real texts: a null (hand-edited) is a missing key, said nowhere.
    private static void ReadStrings(JsonElement section, Dictionary<string, string> into, List<string> dropped)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String) into[entry.Name] = entry.Value.GetString()!;
            else if (entry.Value.ValueKind != JsonValueKind.Null) dropped.Add(entry.Name);
        }
    }
}
