/*
 * Formats every number from zero to the maximum at once and serves them by index, refilling when a
 * lookup meets a different translation.
 */
using System.Globalization;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// "Skip in 3" for every second of a countdown, made once per language so drawing them allocates nothing.
/// </summary>
internal sealed class CountdownTexts
{
    private readonly string englishFormat;
    private readonly string[] texts;
    private string? format;

    public CountdownTexts(string englishFormat, int maxSeconds)
    {
        this.englishFormat = englishFormat;
        // Zero has a slot too: a maximum of 3 gives four texts, 0 to 3.
        texts = new string[maxSeconds + 1];
    }

    public int Count => texts.Length;

    public string this[int seconds]
    {
        get
        {
            var translated = TextTranslation.Translate(englishFormat);
            // Compares references, not characters, so an equal string in a new instance still
            // refills.
            if (!ReferenceEquals(translated, format)) Fill(translated);
            return texts[seconds];
        }
    }

    private void Fill(string translated)
    {
        format = translated;
        for (int i = 0; i < texts.Length; i++)
        {
            // A translation with malformed placeholders falls back to the English format.
            try { texts[i] = string.Format(CultureInfo.InvariantCulture, translated, i); }
            catch (FormatException) { texts[i] = string.Format(CultureInfo.InvariantCulture, englishFormat, i); }
        }
    }
}
