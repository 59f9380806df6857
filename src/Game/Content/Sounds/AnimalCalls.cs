/*
 * Turns an animal's kind into a short synthesized voice. ClipFor maps the kind to one of a few
 * families, so a lion and a bear get the same clip object, and gold gets none. Clip then reads
 * that family's Lazy entry, whose first read runs Make. Make asks Voice for a length and a list of
 * instrument and note pairs, mixes them into one buffer and turns that into a clip. Prepare reads
 * each entry ahead of time, so later requests find the clip already made.
 */
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Audio.Synthesis;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Sounds;

/// <summary>The voices the animals share: every kind calls with its family's voice.</summary>
public enum AnimalCall { Trumpet, Roar, Howl, Grunt, Bellow, Neigh, Hiss, Hoot, Squawk }

/// <summary>
/// The animals' calls, synthesized like the game's other sounds the first time each is asked for and kept: a
/// rising trumpet, a growling roar, a gliding howl, short grunts, a low bellow, a trembling neigh, a hiss, a
/// run of rising hoots and a bright squawk. Each kind's family is in <see cref="For"/>.
/// </summary>
public static class AnimalCalls
{
    /// <summary>
    /// Taken from GameSounds so that calls and effects share one rate; seconds become samples
    /// through it, here and in the Synth calls.
    /// </summary>
    private const int SampleRate = GameSounds.SampleRate;
    /// <summary>
    /// Slightly under the 0.8 that GameSounds gives its main effects, so an animal's call peaks a
    /// little lower than an upgrade or a coin.
    /// </summary>
    private const float Peak = 0.7f;

    /// <summary>
    /// The dictionary is filled once with an entry for each enum value and not changed afterwards;
    /// only the Lazy values inside it get computed. Lazy's default mode lets one thread run Make
    /// while others asking for the same call wait for it, which matters when Prepare runs on a
    /// worker while the game asks for a clip. The same mode also keeps an exception from Make and
    /// throws it again on later reads.
    /// </summary>
    [ProcessWide("a cache of sounds; each call is made once")]
    private static readonly Dictionary<AnimalCall, Lazy<AudioClip>> clips =
        Enum.GetValues<AnimalCall>().ToDictionary(c => c, c => new Lazy<AudioClip>(() => Make(c)));

    /// <summary>The family whose voice a kind calls with.</summary>
    public static AnimalCall For(ResourceType kind) => kind switch
    {
        ResourceType.ELEPHANT => AnimalCall.Trumpet,
        ResourceType.LION or ResourceType.TIGER or ResourceType.PANTHER or ResourceType.BEAR or ResourceType.POLARBEAR
            or ResourceType.TREX => AnimalCall.Roar,
        ResourceType.WOLF or ResourceType.ARCTICWOLF or ResourceType.FOX => AnimalCall.Howl,
        ResourceType.BOAR or ResourceType.RHINOCEROS or ResourceType.HIPPO or ResourceType.TRICERATOPS
            or ResourceType.PANDA => AnimalCall.Grunt,
        ResourceType.COW or ResourceType.CAMEL or ResourceType.GIRAFE or ResourceType.STEGOSAURUS => AnimalCall.Bellow,
        ResourceType.HORSE or ResourceType.DEER => AnimalCall.Neigh,
        ResourceType.SNAKE or ResourceType.CROCODILE => AnimalCall.Hiss,
        ResourceType.CHIMPANZEE or ResourceType.GORILLA => AnimalCall.Hoot,
        ResourceType.PENGUIN or ResourceType.VELOCIRAPTOR => AnimalCall.Squawk,
        _ => AnimalCall.Grunt,
    };

    /// <summary>The call of a kind; none for gold.</summary>
    public static AudioClip? ClipFor(ResourceType kind) => kind == ResourceType.GOLD ? null : Clip(For(kind));

    /// <summary>
    /// Blocks for the synthesis on the first request for a family and returns the same clip after
    /// that. A value outside the enum has no entry and throws KeyNotFoundException here, before
    /// Voice's default arm is reached.
    /// </summary>
    public static AudioClip Clip(AnimalCall call) => clips[call].Value;

    /// <summary>Synthesizes every call now (part of <see cref="GameSounds.Prepare"/>, which may run on a worker thread).</summary>
    public static void Prepare()
    {
        // Clip is called for its side effect of filling the Lazy; the keys stay unchanged, so the
        // loop can run over them meanwhile.
        foreach (var call in clips.Keys) Clip(call);
    }

    /// <summary>
    /// Runs once per family, through its Lazy. The order matters: the notes are summed first, the
    /// finished mix is scaled, and the edges are faded last.
    /// </summary>
    private static AudioClip Make(AnimalCall call)
    {
        // Voice holds the score and this method the processing, so a new family needs an enum
        // value and an arm in Voice, and kinds assigned to it in For.
        var (seconds, notes) = Voice(call);
        var buffer = Synth.Buffer(seconds, SampleRate);
        // Each family starts seven seeds after the one before it: Trumpet uses 60 to 62, Roar 67
        // and 68, Hoot 109 to 113. The longest voice has five notes, so the ranges don't meet; a
        // voice of more than seven notes would run into the next family's seeds. Reordering the
        // enum changes the seeds too.
        uint seed = 60 + (uint)call * 7;
        foreach (var (instrument, note) in notes) Synth.Render(buffer, SampleRate, instrument, note, seed++);
        // Scaling waits until the whole mix is in the buffer, because overlapping notes add up and
        // their joint peak isn't known earlier.
        Synth.Normalize(buffer, Peak);
        // Three milliseconds is 96 samples at this rate, enough to keep the clip from starting or
        // stopping with a click.
        Synth.FadeEdges(buffer, SampleRate, 0.003f);
        return Synth.ToClip("Call" + call, buffer, SampleRate);
    }

    /// <summary>
    /// Gives the clip's length and its notes as start, duration, frequency and an optional
    /// loudness. The length must reach past the last note so its tail has room: Squawk's second
    /// honk runs from 0.17 to 0.32 seconds in a clip of 0.45. Notes may overlap, as Breath does
    /// under Roar's growl, and are then mixed.
    /// </summary>
    private static (float Seconds, (Instrument, Note)[] Notes) Voice(AnimalCall call) => call switch
    {
        AnimalCall.Trumpet => (0.95f,
        [
            (Brass(sweep: -0.7f, sweepSeconds: 0.25f, vibrato: 30f), new Note(0f, 0.55f, 560f)),
            (Breath(2400f), new Note(0f, 0.5f, 1f, 0.5f)),
            (Brass(sweep: 0.25f, sweepSeconds: 0.2f, vibrato: 20f), new Note(0.5f, 0.3f, 470f, 0.7f)),
        ]),
        AnimalCall.Roar => (0.9f,
        [
            (Growl(sweep: 0.6f, sweepSeconds: 0.7f), new Note(0f, 0.7f, 95f)),
            (Breath(700f, volume: 0.9f), new Note(0f, 0.7f, 1f)),
        ]),
        AnimalCall.Howl => (1.1f,
        [
            (Glide(sweep: -0.6f, sweepSeconds: 0.35f), new Note(0f, 0.65f, 620f)),
            (Glide(sweep: -0.15f, sweepSeconds: 0.3f), new Note(0.6f, 0.35f, 480f, 0.6f)),
        ]),
        AnimalCall.Grunt => (0.55f,
        [
            (Snort(), new Note(0f, 0.1f, 95f)),
            (Snort(), new Note(0.17f, 0.09f, 85f, 0.85f)),
            (Snort(), new Note(0.33f, 0.12f, 78f, 0.75f)),
            (Breath(900f, volume: 0.4f), new Note(0f, 0.45f, 1f, 0.6f)),
        ]),
        AnimalCall.Bellow => (0.95f,
        [
            (Moo(), new Note(0f, 0.7f, 150f)),
        ]),
        AnimalCall.Neigh => (0.75f,
        [
            (Whinny(), new Note(0f, 0.55f, 760f)),
        ]),
        AnimalCall.Hiss => (0.7f,
        [
            (Sizzle(), new Note(0f, 0.55f, 1f)),
        ]),
        AnimalCall.Hoot => (0.8f,
        [
            (Hoo(), new Note(0f, 0.09f, 330f, 0.6f)),
            (Hoo(), new Note(0.13f, 0.09f, 400f, 0.7f)),
            (Hoo(), new Note(0.26f, 0.09f, 480f, 0.85f)),
            (Hoo(), new Note(0.39f, 0.16f, 620f)),
            (Screech(), new Note(0.5f, 0.16f, 1150f, 0.6f)),
        ]),
        AnimalCall.Squawk => (0.45f,
        [
            (Honk(), new Note(0f, 0.11f, 880f)),
            (Honk(), new Note(0.17f, 0.15f, 820f, 0.85f)),
        ]),
        _ => (0.1f, []),
    };

    // ---- instruments ------------------------------------------------------------------------------------

    private static Instrument Brass(float sweep, float sweepSeconds, float vibrato) => new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 2600f,
        SweepOctaves = sweep,
        SweepSeconds = sweepSeconds,
        VibratoHz = 7f,
        VibratoCents = vibrato,
        Envelope = new Envelope(0.04f, 0.5f, 0.7f, 0.12f),
    };

    /// <summary>
    /// A vibrato of 23 wobbles a second is too fast to follow as pitch and is heard as roughness.
    /// The filter at 900 Hz leaves a 95 Hz note its harmonics up to the ninth, 855 Hz.
    /// </summary>
    private static Instrument Growl(float sweep, float sweepSeconds) => new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 900f,
        SweepOctaves = sweep,
        SweepSeconds = sweepSeconds,
        VibratoHz = 23f,
        VibratoCents = 90f,
        Envelope = new Envelope(0.08f, 0.6f, 0.6f, 0.15f),
    };

    /// <summary>
    /// Filtered noise laid under a pitched voice. Its cutoff sets the colour, from 700 Hz for the
    /// roar to 2400 Hz for the trumpet.
    /// </summary>
    private static Instrument Breath(float lowPass, float volume = 0.5f) => new()
    {
        Wave = Waveform.Noise,
        LowPassHz = lowPass,
        Envelope = new Envelope(0.05f, 0.4f, 0.4f, 0.12f),
        Volume = volume,
    };

    /// <summary>
    /// A triangle has weak overtones, so the howl stays smooth without a filter.
    /// </summary>
    private static Instrument Glide(float sweep, float sweepSeconds) => new()
    {
        Wave = Waveform.Triangle,
        SweepOctaves = sweep,
        SweepSeconds = sweepSeconds,
        VibratoHz = 5f,
        VibratoCents = 25f,
        Envelope = new Envelope(0.08f, 0.6f, 0.8f, 0.15f),
    };

    /// <summary>
    /// At 95 Hz a square wave's third and fifth harmonics, 285 and 475 Hz, still fit under the
    /// cutoff; higher ones are weakened, which keeps the grunt dull.
    /// </summary>
    private static Instrument Snort() => new()
    {
        Wave = Waveform.Square,
        LowPassHz = 500f,
        SweepOctaves = 0.3f,
        SweepSeconds = 0.05f,
        Envelope = new Envelope(0.01f, 0.1f, 0.3f, 0.04f),
    };

    /// <summary>
    /// Shares the growl's saw wave, but four gentle wobbles a second are heard as a slow waver
    /// instead of a rasp.
    /// </summary>
    private static Instrument Moo() => new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 800f,
        SweepOctaves = -0.25f,
        SweepSeconds = 0.25f,
        VibratoHz = 4f,
        VibratoCents = 15f,
        Envelope = new Envelope(0.1f, 0.5f, 0.8f, 0.2f),
    };

    /// <summary>
    /// The tremble comes from the vibrato: 120 cents is more than a semitone, and 13 wobbles a
    /// second make about seven in the 0.55 second note.
    /// </summary>
    private static Instrument Whinny() => new()
    {
        Wave = Waveform.Saw,
        LowPassHz = 3000f,
        SweepOctaves = 0.5f,
        SweepSeconds = 0.5f,
        VibratoHz = 13f,
        VibratoCents = 120f,
        Envelope = new Envelope(0.03f, 0.4f, 0.6f, 0.15f),
    };

    /// <summary>
    /// High-passed where Breath is low-passed, so the sharp top of the noise remains.
    /// </summary>
    private static Instrument Sizzle() => new()
    {
        Wave = Waveform.Noise,
        HighPassHz = 3500f,
        Envelope = new Envelope(0.06f, 0.5f, 0.7f, 0.12f),
    };

    /// <summary>
    /// Nearly a pure tone; the climb of the hoots comes from the notes in Voice, 330 up to 620 Hz.
    /// </summary>
    private static Instrument Hoo() => new()
    {
        Wave = Waveform.Sine,
        SweepOctaves = -0.2f,
        SweepSeconds = 0.05f,
        Envelope = new Envelope(0.015f, 0.1f, 0.6f, 0.05f),
    };

    /// <summary>
    /// Follows the last hoot with a harsher square wave, held down by its volume and by the note's
    /// own 0.6.
    /// </summary>
    private static Instrument Screech() => new()
    {
        Wave = Waveform.Square,
        LowPassHz = 3200f,
        SweepOctaves = -0.3f,
        SweepSeconds = 0.1f,
        Envelope = new Envelope(0.01f, 0.15f, 0.5f, 0.06f),
        Volume = 0.6f,
    };

    /// <summary>
    /// The third harmonic of an 880 Hz note, 2640 Hz, already lies above the cutoff, which takes
    /// the edge off the square wave.
    /// </summary>
    private static Instrument Honk() => new()
    {
        Wave = Waveform.Square,
        LowPassHz = 2400f,
        SweepOctaves = -0.3f,
        SweepSeconds = 0.08f,
        Envelope = new Envelope(0.01f, 0.12f, 0.5f, 0.05f),
    };
}
