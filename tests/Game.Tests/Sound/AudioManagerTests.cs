/*
 * Checks the audio manager, the music keeper and their links to animal sounds and haptics on a
 * headless host. Each test starts a SoundScene, which builds the scene, steps the host until the
 * keeper has started the music, and exposes the manager and a silent device. Results are read back
 * from that device: its current voices show what sounds now, and its list of started clips shows
 * what was ever begun. Entries of the manager's sounds array are reached by index, so the tests
 * depend on the order in which SoundScene fills it.
 */
using System.Numerics;
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Tests.Keeper;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Sound;

public class AudioManagerTests : GameTest
{
    [Fact]
    public void TheMusicStartsOnceTheSceneHasItsManager()
    {
        var scene = new SoundScene().Start();
        Assert.True(scene.MusicPlaying);
        // The history of starts is counted because a second start of the same clip would not show
        // in MusicPlaying.
        Assert.Equal(1, scene.Device.StartedClips.Count(c => c == AudioManager.BACKGROUND_MUSIC));
        Assert.True(scene.Device.Find(AudioManager.BACKGROUND_MUSIC)!.Loop);
    }

    [Fact]
    public void SoundOffSilencesEffectsAndMusicAndOnRestartsTheMusicFromItsBeginning()
    {
        var scene = new SoundScene().Start();
        // The clip lasts one second, so half a second later it is still sounding and the empty
        // voice list below proves that running effects are cut too.
        scene.Audio.Play("Upgrade");
        scene.Host.AdvanceSeconds(0.5);
        var music = scene.Audio.sounds[0].source!;
        Assert.True(music.Time > 0.4f);

        scene.Audio.DesactivateSound();
        Assert.False(scene.MusicPlaying);
        Assert.Empty(scene.Device.Voices);
        Assert.Equal(0, scene.Host.Backend.Saved.Ints[AudioManager.SOUND_PPREF]);
        // Counted after switching off, so both ways of asking for a sound, the manager's own
        // method and the interface, must leave the number unchanged.
        int started = scene.Device.StartedClips.Count;
        scene.Audio.Play("CollectCash");
        ((IAudioPlayer)scene.Audio).PlaySound("Upgrade");
        scene.Host.Step();
        Assert.Equal(started, scene.Device.StartedClips.Count);

        scene.Audio.ActivateSound();
        Assert.True(scene.MusicPlaying);
        // No frame runs between the activation and this check, so a restarted clip must stand at
        // exactly zero, while a resumed one would be past 0.4.
        Assert.Equal(0f, music.Time);
        Assert.Equal(1, scene.Host.Backend.Saved.Ints[AudioManager.SOUND_PPREF]);
        scene.Audio.Play("CollectCash");
        Assert.True(scene.Device.IsPlaying("CollectCash"));
    }

    [Fact]
    public void AStoredSoundOffKeepsTheNextRunSilentFromTheStart()
    {
        // The zero is stored before the host starts, and the extra steps give the keeper more
        // frames in which it could wrongly start the music.
        var scene = new SoundScene().Start(KeeperScene.Preferences((AudioManager.SOUND_PPREF, 0)));
        scene.Host.Step(5);
        Assert.False(scene.Audio.isSoundActivated);
        Assert.DoesNotContain(AudioManager.BACKGROUND_MUSIC, scene.Device.StartedClips);
    }

    [Fact]
    public void StoppingWorksWhateverTheSwitchAndUnknownNamesPlayNothing()
    {
        var scene = new SoundScene().Start();
        // StopPlaying is called while the flag is off, because stopping must not depend on it the
        // way playing does.
        scene.Audio.isSoundActivated = false;
        scene.Audio.StopPlaying(AudioManager.BACKGROUND_MUSIC);
        Assert.False(scene.MusicPlaying);

        scene.Audio.isSoundActivated = true;
        int started = scene.Device.StartedClips.Count;
        scene.Audio.Play("NoSuchSound");
        // Differs from the known "Upgrade" in case alone, so names are matched case-sensitively.
        scene.Audio.Play("upgrade");
        Assert.Equal(started, scene.Device.StartedClips.Count);
    }

    [Fact]
    public void EffectsWhoseClipsShareANameShareOneSourceRoutedToTheManagersGroup()
    {
        var scene = new SoundScene().Start();
        var sounds = scene.Audio.sounds;
        // Entries 2 and 3 have different names but the same cash clip; four sounds therefore need
        // three sources.
        Assert.Same(sounds[2].source, sounds[3].source);
        Assert.Equal(3, scene.Audio.GetComponents<AudioSource>().Length);
        Assert.All(sounds, s => Assert.Same(scene.Group, s.source!.OutputGroup));
        Assert.All(sounds, s => Assert.Same(s.clip, s.source!.Clip));

        // Binding again at the scene start finds the same sources.
        scene.Audio.Init();
        Assert.Equal(3, scene.Audio.GetComponents<AudioSource>().Length);
    }

    [Fact]
    public void EachPlayDrawsVolumeAndPitchWithinHalfTheirSpread()
    {
        var scene = new SoundScene().Start();
        var upgrade = scene.Audio.sounds[1];
        var volumes = new HashSet<float>();
        var pitches = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            scene.Audio.Play("Upgrade");
            volumes.Add(upgrade.source!.Volume);
            pitches.Add(upgrade.source.Pitch);
        }
        // The bounds are five percent either side of a volume of 0.75, that is 0.7125 to 0.7875;
        // pitch varies equally around 1.
        Assert.All(volumes, v => Assert.InRange(v, 0.75f * 0.95f, 0.75f * 1.05f));
        Assert.All(pitches, p => Assert.InRange(p, 0.95f, 1.05f));
        // More than ten distinct values in fifty plays rule out a constant that merely lies inside
        // the range.
        Assert.True(volumes.Count > 10 && pitches.Count > 10);
    }

    [Fact]
    public void TheMusicKeeperLivesOncePerRunFollowsTheCameraAndStartsTheMusicInEachScene()
    {
        var scene = new SoundScene().Start();
        var keeper = BackgroundMusic.instance;
        Assert.NotNull(keeper);
        scene.Host.Step();
        Assert.Equal(new Vector3(3, 14, -10), keeper.Transform.Position);

        // Scene 1 runs the same builder, which makes another keeper and another manager, so the
        // single instances found below show that the duplicates went away.
        Engine.Scenes.SceneManager.LoadScene(1);
        scene.Host.Step(3);
        Assert.Same(keeper, BackgroundMusic.instance);
        Assert.Single(Component.FindObjectsByType<BackgroundMusic>());
        Assert.Single(Component.FindObjectsByType<AudioManager>());
        Assert.True(scene.MusicPlaying);
        Assert.Single(scene.Device.Voices, v => v.Clip.Name == AudioManager.BACKGROUND_MUSIC);
    }

    [Fact]
    public void ASecondManagerInTheSceneRemovesItself()
    {
        var scene = new SoundScene().Start();
        // Removal is checked after a step, and the first manager must still be the registered
        // instance.
        var second = new GameObject("Another audio").AddComponent<AudioManager>();
        scene.Host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(scene.Audio, AudioManager.instance);
    }

    [Fact]
    public void AnimalSoundsFollowTheSoundSwitch()
    {
        var scene = new SoundScene { Content = s => new GameObject("Lion").AddComponent<FakeAnimalSounds>() }.Start();
        var lion = Component.FindFirstObjectByType<FakeAnimalSounds>()!;
        Assert.False(lion.Mute);
        scene.Audio.DesactivateSound();
        Assert.True(lion.Mute);

        // Created while the sound is off and announced by hand, since the fake has no start-up
        // code; it must be muted on arrival and later released with the lion.
        var late = new GameObject("Late tiger").AddComponent<FakeAnimalSounds>();
        AudioManager.OnAnimalSoundPlayerStarted(late);
        Assert.True(late.Mute);
        scene.Audio.ActivateSound();
        Assert.False(lion.Mute);
        Assert.False(late.Mute);
    }

    [Fact]
    public void RewardingMomentsPulseThroughTheDevicesHapticsWhichRespectTheirSwitch()
    {
        var scene = new SoundScene().Start();
        var haptics = SceneServices.Find<Scripts.Contracts.IHaptics>();
        Assert.Same(scene.Audio, haptics);
        haptics!.MediumPulse();
        haptics.LightPulse();
        // The third pulse is requested with the switch off, so the recorded list must end after
        // the first two.
        scene.Services.Haptics.Enabled = false;
        haptics.MediumPulse();
        Assert.Equal([HapticPulse.Medium, HapticPulse.Light], scene.Services.Haptics.Pulses);
    }
}

/// <summary>
/// Stands in for an animal's voice: a call succeeds exactly while it is not muted, whatever the
/// argument.
/// </summary>
public sealed class FakeAnimalSounds : Component, IAnimalSoundPlayer
{
    public bool Mute { get; set; }
    public bool Call(bool always = false) => !Mute;
}
