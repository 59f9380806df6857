namespace Rerodazuvev.Engine.Audio.Synthesis;

/// <summary>Note names and numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>Frequency of MIDI note number <paramref name="midi"/> (60 is middle C).</summary>
    public static float Midi(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Frequency of a note written like "C5", "F#4" or "Bb3".</summary>
    public static float Of(string name) => Midi(MidiOf(name));

    public static int MidiOf(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note: \"{name}\"");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note: \"{name}\""),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"Not a note: \"{name}\"");
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>The frequency <paramref name="cents"/> hundredths of a semitone above <paramref name="frequency"/>.</summary>
    public static float Cents(float frequency, float cents) => frequency * MathF.Pow(2f, cents / 1200f);
}
