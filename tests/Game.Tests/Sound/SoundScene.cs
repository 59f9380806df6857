using System.Numerics;
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Scenes;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Sound;

/// <summary>
/// Two scenes, each with its audio manager (music, two effects, and a second name for the cash clip), the music
/// keeper and a camera; sounds go to a silent device that remembers what plays.
/// </summary>
public sealed class SoundScene
{
    public static readonly AudioClip Music = Tone(AudioManager.BACKGROUND_MUSIC, 4f);
    public static readonly AudioClip Upgrade = Tone("Upgrade", 1f);
    public static readonly AudioClip Cash = Tone("CollectCash", 0.5f);

    public HeadlessHost Host { get; private set; } = null!;
    public SilentAudioBackend Device { get; } = new();
    public FakeServiceSet Services { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public AudioMixerGroup Group { get; } = new("Effects");
    public Transform Camera { get; private set; } = null!;

    /// <summary>Extra content for every scene, built after the managers.</summary>
    public Action<SoundScene>? Content { get; init; }

    public SoundScene Start(MemoryPreferenceBackend? preferences = null)
    {
        var list = new SceneBuildList().Add("Zoo", Build).Add("Savana", Build);
        Host = new HeadlessHost(list, preferences);
        Host.Services.Register<IAudioBackend>(Device);
        Services = FakeServices.RegisterAll(Host.Services);
        Host.Start(0);
        // The music keeper's wait for the manager is first tested in the frame after it started.
        Host.Step(2);
        return this;
    }

    public static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    private void Build(World world)
    {
        var audio = new GameObject("AudioManager");
        Audio = audio.AddComponent<AudioManager>();
        Audio.mixerGroup = Group;
        Audio.sounds =
        [
            Scripts.Sound.Named(AudioManager.BACKGROUND_MUSIC, Music, loop: true),
            Scripts.Sound.Named("Upgrade", Upgrade),
            Scripts.Sound.Named("CollectCash", Cash),
            Scripts.Sound.Named("CashAgain", Cash),
        ];
        new GameObject("Music").AddComponent<BackgroundMusic>();
        Camera = new GameObject("Main Camera") { Tag = "MainCamera" }.Transform;
        Camera.Position = new Vector3(3, 14, -10);
        Content?.Invoke(this);
    }

    public bool MusicPlaying => Device.IsPlaying(AudioManager.BACKGROUND_MUSIC);
}
