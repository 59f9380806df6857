using System.Security.Cryptography;
using System.Text;
using Rerodazuvev.Engine.Persistence;

namespace Rerodazuvev.Engine.Hosting.Replays;

/// <summary>
/// A short fingerprint of a saved game: every key with its value, in key order, hashed. Two runs that end with the
/// same saved game print the same digest, whatever order the values were stored in.
/// </summary>
public static class SavedGameDigest
{
    public static string Of(PreferenceStore store)
    {
        var text = new StringBuilder();
        foreach (var key in store.Keys.Order(StringComparer.Ordinal))
        {
            text.Append(key).Append('\u0001');
            text.Append(store.GetString(key, "")).Append('\u0001');
            text.Append(store.GetInt(key, 0)).Append('\u0002');
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexStringLower(hash.AsSpan(0, 12));
    }
}
