/*
 * Builds the game's effects and its looping tune from notes and instruments, and keeps each
 * finished clip in a Lazy. Callers reach a clip through its property or by name through Get, while
 * Names lists what there is for Prepare and for the scene's audio manager. Each Make method
 * renders notes into a float buffer; the effects then end in Finish, which scales, fades and wraps
 * the buffer. The music ends differently, because a fade at its edges would be heard each time the
 * loop comes round.
 */
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Audio.Synthesis;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Content.Sounds;

/// <summary>
/// The game's own sounds, synthesized in code the first time each is asked for and kept: a bright rising
/// arpeggio for upgrades, a coin ding for collected gold, a pop and a chime for a new platform, a soft click,
/// a sparkling chime for a dart that puts an animal to sleep and a falling "womp" for one that misses, and a light
/// toy-box tune that loops seamlessly under the game.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// These names are the keys of Get, the entries of Names and the names of the finished clips. A
    /// new sound needs a constant, a Lazy, a property, an entry in Names and an arm in Get.
    /// </summary>
    public const string Upgrade = "Upgrade";
    public const string CollectCash = "CollectCash";
    public const string UnlockPlatform = "UnlockPlatform";
    /// <summary>
    /// SceneAudio compares against this name to decide which sound loops.
    /// </summary>
    public const string BackgroundMusic = "BackgroundMusic";
    public const string Click = "Click";
    public const string DartHit = "DartHit";
    public const string DartMiss = "DartMiss";

    /// <summary>
    /// Samples per second, used by AnimalCalls as well. It can carry frequencies up to 16,000 Hz,
    /// which leaves the shaker's noise a band from 5,000 Hz upwards.
    /// </summary>
    public const int SampleRate = 32000;

    /// <summary>
    /// The level the loudest sample of an effect is scaled to; the click and the missed dart ask
    /// for less.
    /// </summary>
    private const float EffectPeak = 0.8f;
    /// <summary>
    /// About 5 dB under the effects' peak, so they stand out over the tune.
    /// </summary>
    private const float MusicPeak = 0.45f;

    /// <summary>
    /// The factories read instruments and tables declared further down, and static fields are
    /// initialized in textual order. That works because a factory waits for the first read of
    /// Value; a clip built directly in this initializer would find Bell still null.
    /// </summary>
    private static readonly Lazy<AudioClip> upgrade = new(MakeUpgrade);
    private static readonly Lazy<AudioClip> collectCash = new(MakeCollectCash);
    private static readonly Lazy<AudioClip> unlockPlatform = new(MakeUnlockPlatform);
    private static readonly Lazy<AudioClip> backgroundMusic = new(MakeBackgroundMusic);
    private static readonly Lazy<AudioClip> click = new(MakeClick);
    private static readonly Lazy<AudioClip> dartHit = new(MakeDartHit);
    private static readonly Lazy<AudioClip> dartMiss = new(MakeDartMiss);

    /// <summary>
    /// The first read synthesizes the clip on the calling thread, and later reads return the same
    /// object.
    /// </summary>
    public static AudioClip UpgradeClip => upgrade.Value;
    public static AudioClip CollectCashClip => collectCash.Value;
    public static AudioClip UnlockPlatformClip => unlockPlatform.Value;
    public static AudioClip BackgroundMusicClip => backgroundMusic.Value;
    public static AudioClip ClickClip => click.Value;
    public static AudioClip DartHitClip => dartHit.Value;
    public static AudioClip DartMissClip => dartMiss.Value;

    /// <summary>
    /// Prepare and SceneAudio both walk this list. A name that is here but has no arm in Get would
    /// give the audio manager a sound with a null clip.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [Upgrade, CollectCash, UnlockPlatform, BackgroundMusic, Click, DartHit, DartMiss];

    /// <summary>
    /// Synthesizes every sound now, the animals' calls too (about a quarter of a second in all). Safe to run on a worker thread at start-up
    /// so the first effect does not wait: <c>Task.Run(GameSounds.Prepare)</c>.
    /// </summary>
    public static void Prepare()
    {
        // The returned clip is dropped; asking for it is what fills the Lazy.
        foreach (var name in Names) Get(name);
        AnimalCalls.Prepare();
    }

    /// <summary>The clip of a sound name, or none for a name the game has no sound for.</summary>
    public static AudioClip? Get(string name) => name switch
    {
        Upgrade => UpgradeClip,
        CollectCash => CollectCashClip,
        UnlockPlatform => UnlockPlatformClip,
        BackgroundMusic => BackgroundMusicClip,
        Click => ClickClip,
        DartHit => DartHitClip,
        DartMiss => DartMissClip,
        _ => null,
    };

    // ---- instruments ------------------------------------------------------------------------------------

    private static readonly Instrument Bell = new()
    {
        Partials = [(1f, 1f), (2f, 0.45f), (3f, 0.2f), (4.2f, 0.1f)],
        PartialDecay = 3f,
        Envelope = Envelope.Pluck(0.55f),
    };

    /// <summary>
    /// The partials sit at whole multiples of the note, and PartialDecay is twice the bell's.
    /// </summary>
    private static readonly Instrument Coin = new()
    {
        Partials = [(1f, 1f), (2f, 0.35f), (3f, 0.2f), (5f, 0.06f)],
        PartialDecay = 6f,
        Envelope = new Envelope(0.002f, 0.32f, 0f, 0.03f),
    };

    /// <summary>
    /// The sweep covers 1.6 octaves, a factor of about three in frequency, within 70 milliseconds;
    /// that quick slide is what makes a plain sine sound like a pop.
    /// </summary>
    private static readonly Instrument Pop = new()
    {
        Wave = Waveform.Sine,
        SweepOctaves = 1.6f,
        SweepSeconds = 0.07f,
        Envelope = new Envelope(0.002f, 0.09f, 0f, 0.02f),
    };

    /// <summary>
    /// A short burst of dull noise that adds air to the pop of a new platform.
    /// </summary>
    private static readonly Instrument Puff = new()
    {
        Wave = Waveform.Noise,
        LowPassHz = 1800f,
        Envelope = new Envelope(0.002f, 0.05f, 0f, 0.02f),
        Volume = 0.35f,
    };

    /// <summary>
    /// A smaller and quicker relative of Pop, made for a note of 40 milliseconds.
    /// </summary>
    private static readonly Instrument Tick = new()
    {
        Wave = Waveform.Sine,
        SweepOctaves = 0.6f,
        SweepSeconds = 0.02f,
        Envelope = new Envelope(0.001f, 0.035f, 0f, 0.01f),
    };

    /// <summary>
    /// Carries the melody. The volumes of the four music instruments set the balance between them,
    /// since the finished mix is normalized as a whole: raising one lowers the others in the
    /// result.
    /// </summary>
    private static readonly Instrument MusicBox = new()
    {
        Partials = [(1f, 1f), (2f, 0.22f), (3f, 0.08f), (4f, 0.04f)],
        PartialDecay = 2.5f,
        Envelope = new Envelope(0.003f, 1.1f, 0f, 0.12f),
        Volume = 0.55f,
    };

    /// <summary>
    /// The second partial is two octaves above the note. For the highest arpeggio note, G4 at 392
    /// Hz, that is 1568 Hz, still under the filter's cutoff.
    /// </summary>
    private static readonly Instrument Marimba = new()
    {
        Partials = [(1f, 1f), (4f, 0.12f)],
        PartialDecay = 8f,
        Envelope = new Envelope(0.003f, 0.4f, 0f, 0.06f),
        LowPassHz = 2800f,
        Volume = 0.2f,
    };

    /// <summary>
    /// The bass notes in ChordTones run from F2 to E3, about 87 to 165 Hz, so the cutoff spares
    /// their fundamentals and trims the overtones.
    /// </summary>
    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.012f, 0.7f, 0.3f, 0.15f),
        LowPassHz = 500f,
        Volume = 0.38f,
    };

    /// <summary>
    /// High-passed and very quiet, so it marks the rhythm without covering the melody.
    /// </summary>
    private static readonly Instrument Shaker = new()
    {
        Wave = Waveform.Noise,
        HighPassHz = 5000f,
        Envelope = new Envelope(0.002f, 0.045f, 0f, 0.01f),
        Volume = 0.05f,
    };

    // ---- effects ------------------------------------------------------------------------------------------

    private static AudioClip MakeUpgrade()
    {
        // The top note starts at 0.28 and lasts half a second, to 0.78; the remaining 0.32 seconds
        // leave room for its tail and the echo.
        var buffer = Synth.Buffer(1.1f, SampleRate);
        string[] arpeggio = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            // The top note is longer and at full loudness, so the run lands on it.
            bool last = i == arpeggio.Length - 1;
            Synth.Render(buffer, SampleRate, Bell, new Note(i * 0.07f, last ? 0.5f : 0.12f, Pitch.Of(arpeggio[i]), last ? 1f : 0.8f), seed: 11);
        }
        // A soft fifth under the top note fills it out.
        Synth.Render(buffer, SampleRate, Bell, new Note(4 * 0.07f, 0.5f, Pitch.Of("G5"), 0.35f), seed: 12);
        // Comes after the last Render, so that the whole arpeggio is repeated.
        Synth.Echo(buffer, SampleRate, 0.11f, 0.3f, 0.3f);
        return Finish(Upgrade, buffer, EffectPeak);
    }

    /// <summary>
    /// Two notes a fourth apart, B5 and then E6. The second enters 5 milliseconds after the first
    /// one's written end, so they are heard as one ding.
    /// </summary>
    private static AudioClip MakeCollectCash()
    {
        var buffer = Synth.Buffer(0.45f, SampleRate);
        Synth.Render(buffer, SampleRate, Coin, new Note(0f, 0.06f, Pitch.Of("B5"), 0.7f), seed: 21);
        Synth.Render(buffer, SampleRate, Coin, new Note(0.065f, 0.3f, Pitch.Of("E6")), seed: 22);
        return Finish(CollectCash, buffer, EffectPeak);
    }

    /// <summary>
    /// Pop and puff strike together at zero, and the chime enters at 0.09 once the pop's note is
    /// over. Its four notes start 45 milliseconds apart and get softer: 0.75, 0.67, 0.59, 0.51.
    /// </summary>
    private static AudioClip MakeUnlockPlatform()
    {
        var buffer = Synth.Buffer(1.2f, SampleRate);
        Synth.Render(buffer, SampleRate, Pop, new Note(0f, 0.08f, 300f), seed: 31);
        Synth.Render(buffer, SampleRate, Puff, new Note(0f, 0.04f, 1f), seed: 32);
        string[] chime = ["G5", "C6", "E6", "G6"];
        for (int i = 0; i < chime.Length; i++)
            Synth.Render(buffer, SampleRate, Bell, new Note(0.09f + i * 0.045f, 0.45f, Pitch.Of(chime[i]), 0.75f - i * 0.08f), seed: 33);
        Synth.Echo(buffer, SampleRate, 0.13f, 0.25f, 0.25f);
        return Finish(UnlockPlatform, buffer, EffectPeak);
    }

    private static AudioClip MakeClick()
    {
        // Leaves 30 milliseconds after the note, so that the clip's closing fade doesn't cut into
        // it.
        var buffer = Synth.Buffer(0.07f, SampleRate);
        Synth.Render(buffer, SampleRate, Tick, new Note(0f, 0.04f, 1400f), seed: 41);
        // Lower than the other effects, as a click accompanies ordinary taps.
        return Finish(Click, buffer, 0.5f);
    }

    /// <summary>A soft thud of the dart, then three bright notes climbing to a ringing top: got it.</summary>
    private static AudioClip MakeDartHit()
    {
        var buffer = Synth.Buffer(0.9f, SampleRate);
        Synth.Render(buffer, SampleRate, Pop, new Note(0f, 0.06f, 220f, 0.8f), seed: 61);
        string[] rise = ["E5", "G5", "C6"];
        for (int i = 0; i < rise.Length; i++)
        {
            // As in the upgrade sound, the last note is held and loudest. The three start at 0.05,
            // 0.13 and 0.21 seconds, with seeds 62 to 64.
            bool last = i == rise.Length - 1;
            Synth.Render(buffer, SampleRate, Bell, new Note(0.05f + i * 0.08f, last ? 0.45f : 0.1f, Pitch.Of(rise[i]), last ? 1f : 0.75f), seed: 62u + (uint)i);
        }
        Synth.Echo(buffer, SampleRate, 0.1f, 0.25f, 0.25f);
        return Finish(DartHit, buffer, EffectPeak);
    }

    /// <summary>A whiff of air, then two low notes sliding down: it got away.</summary>
    private static AudioClip MakeDartMiss()
    {
        // The second womp ends at 0.64, and the rest of the buffer holds its tail.
        var buffer = Synth.Buffer(0.75f, SampleRate);
        Synth.Render(buffer, SampleRate, Whiff, new Note(0f, 0.16f, 1f), seed: 71);
        // Enters while the whiff still sounds, so the air runs into the first low note; the second
        // is a fourth lower.
        Synth.Render(buffer, SampleRate, Womp, new Note(0.12f, 0.18f, Pitch.Of("D4")), seed: 72);
        Synth.Render(buffer, SampleRate, Womp, new Note(0.34f, 0.3f, Pitch.Of("A3")), seed: 73);
        // Comes to a peak of 0.68, a little softer than a hit.
        return Finish(DartMiss, buffer, EffectPeak * 0.85f);
    }

    /// <summary>
    /// Filtered on both sides, which leaves a band of noise between 600 and 2500 Hz.
    /// </summary>
    private static readonly Instrument Whiff = new()
    {
        Wave = Waveform.Noise,
        LowPassHz = 2500f,
        HighPassHz = 600f,
        Envelope = new Envelope(0.03f, 0.12f, 0f, 0.04f),
        Volume = 0.4f,
    };

    /// <summary>
    /// Its sweep of a quarter octave bends each of the two notes by about three semitones.
    /// </summary>
    private static readonly Instrument Womp = new()
    {
        Wave = Waveform.Triangle,
        SweepOctaves = 0.25f,
        SweepSeconds = 0.15f,
        Envelope = new Envelope(0.01f, 0.25f, 0.2f, 0.08f),
        LowPassHz = 1200f,
        Volume = 0.8f,
    };

    /// <summary>
    /// The common end of the effects. It scales the full mix to the given peak and then fades 2
    /// milliseconds, 64 samples, at the edges so that playback doesn't click.
    /// </summary>
    private static AudioClip Finish(string name, float[] buffer, float peak)
    {
        Synth.Normalize(buffer, peak);
        Synth.FadeEdges(buffer, SampleRate, 0.002f);
        return Synth.ToClip(name, buffer, SampleRate);
    }

    // ---- music ------------------------------------------------------------------------------------------

    private const float Eighth = 0.25f; // 120 beats a minute

    // Twelve bars of eight eighths; "." lets the last note ring on.
    private static readonly string[] Chords = ["C", "G", "Am", "F", "C", "G", "Am", "F", "F", "G", "C", "G"];

    /// <summary>
    /// One string per entry of Chords, read by the same index: a missing bar would throw, and an
    /// extra one would not be played. Each needs eight tokens separated by spaces; a ninth would
    /// sound on top of the next bar.
    /// </summary>
    private static readonly string[] Melody =
    [
        "E5 . G5 . A5 . G5 .",
        "D5 . . . B4 . D5 .",
        "C5 . E5 . A5 . G5 .",
        "F5 . E5 . C5 . . .",
        "E5 . G5 . C6 . B5 .",
        "A5 . G5 . D5 . G5 .",
        "E5 . A5 . C6 . B5 .",
        "A5 . G5 . F5 . E5 .",
        "C6 . A5 . F5 . A5 .",
        "B5 . G5 . D5 . G5 .",
        "E5 G5 C6 . G5 . E5 .",
        "D5 . . . . . . .",
    ];

    /// <summary>
    /// The first three tones of a chord feed the arpeggio, the fourth and fifth are the bass notes
    /// of the bar's first and second half. A name used in Chords must have an entry here.
    /// </summary>
    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, string[]> ChordTones = new()
    {
        ["C"] = ["C4", "E4", "G4", "C3", "G2"],
        ["G"] = ["G3", "B3", "D4", "G2", "D3"],
        ["Am"] = ["A3", "C4", "E4", "A2", "E3"],
        ["F"] = ["F3", "A3", "C4", "F2", "C3"],
    };

    private static AudioClip MakeBackgroundMusic()
    {
        // Eight eighths of 0.25 make a bar of 2 seconds, so twelve bars fill 24 seconds, or
        // 768,000 samples. The buffer has exactly the length of the tune, which the loop depends
        // on.
        float barLength = 8 * Eighth;
        var buffer = Synth.Buffer(Chords.Length * barLength, SampleRate);
        var melody = new List<Note>();
        var arpeggio = new List<Note>();
        var bass = new List<Note>();
        var shaker = new List<Note>();

        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float barStart = bar * barLength;
            var tokens = Melody[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < tokens.Length; i++)
            {
                // A dot starts no note; its time was already added to the note before it.
                if (tokens[i] == ".") continue;
                // Counts the note's own eighth and the dots after it. In "D5 . . . B4 . D5 ." the
                // first D5 gets 4, which is one second. The count stops at the end of the bar, so
                // a note can't be held into the next one.
                int held = 1;
                while (i + held < tokens.Length && tokens[i + held] == ".") held++;
                // Notes on even positions, the beats, are played louder than those between them.
                melody.Add(new Note(barStart + i * Eighth, held * Eighth, Pitch.Of(tokens[i]), i % 2 == 0 ? 1f : 0.85f));
            }

            // The pattern picks low, high, middle, high from the first three tones, twice a bar;
            // for C that is C4, G4, E4, G4.
            var tones = ChordTones[Chords[bar]];
            int[] pattern = [0, 2, 1, 2, 0, 2, 1, 2];
            for (int i = 0; i < 8; i++)
                arpeggio.Add(new Note(barStart + i * Eighth, Eighth, Pitch.Of(tones[pattern[i]]), i % 2 == 0 ? 1f : 0.75f));
            // Three and a half eighths is 0.875 seconds, an eighth of a second short of the next
            // bass note, so the two stay apart.
            bass.Add(new Note(barStart, 3.5f * Eighth, Pitch.Of(tones[3])));
            bass.Add(new Note(barStart + 4 * Eighth, 3.5f * Eighth, Pitch.Of(tones[4]), 0.8f));
            // The shaker plays between the beats, on positions 1, 3, 5 and 7, with the accent on 3
            // and 7.
            for (int i = 1; i < 8; i += 2) shaker.Add(new Note(barStart + i * Eighth, 0.03f, 1f, i == 3 || i == 7 ? 1f : 0.6f));
        }

        // Tails at the end ring on into the start, so the loop has no seam.
        Synth.Render(buffer, SampleRate, MusicBox, melody, seed: 51, wrap: true);
        Synth.Render(buffer, SampleRate, Marimba, arpeggio, seed: 52, wrap: true);
        Synth.Render(buffer, SampleRate, Bass, bass, seed: 53, wrap: true);
        Synth.Render(buffer, SampleRate, Shaker, shaker, seed: 54, wrap: true);
        // The delay is one and a half eighths, 0.375 seconds, so the repeats fall between the
        // notes of the grid. It wraps as the notes do, because repeats from the last bar belong at
        // the start of the loop.
        Synth.Echo(buffer, SampleRate, 3 * Eighth / 2, 0.28f, 0.22f, wrap: true);
        Synth.LowPass(buffer, SampleRate, 7000f);
        // Scaled after the echo and the filter, as both change the peak. Finish is passed over
        // because its edge fades would leave a dip at the seam.
        Synth.Normalize(buffer, MusicPeak);
        return Synth.ToClip(BackgroundMusic, buffer, SampleRate);
    }
}
