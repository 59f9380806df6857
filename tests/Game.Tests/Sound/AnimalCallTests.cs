/*
 * Checks when animals call and that the sound setting silences them. The first two tests register
 * a SilentAudioBackend and count the call clips it was told to start, so no sound hardware is
 * needed. One uses an enclosure in the zoo, the other a wild lion in the hunt scene. The last test
 * looks at the clips themselves for each kind in the catalogue.
 */
using System.Numerics;
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Content.Wild;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Tests.Hunting;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Sound;

public class AnimalCallTests : GameTest
{
    [Fact]
    public void AnAnimalPutIntoItsEnclosureOrWalkedByCallsAndTheSoundSwitchSilencesEveryCall()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        var device = new SilentAudioBackend();
        play.Host.Services.Register<IAudioBackend>(device);
        var elephants = play.Enclosure(ResourceType.ELEPHANT);
        var keeper = play.Keeper.Transform;
        var beside = elephants.Transform.Position + new Vector3(-5f, 0f, 0f) with { Y = keeper.Position.Y };
        var away = beside + new Vector3(-30f, 0f, 0f);
        // Clips are counted by name over the whole test, so the expected numbers below add up and
        // never reset.
        int Calls() => device.StartedClips.Count(c => c == "Call" + AnimalCall.Trumpet);
        void WalkBy()
        {
            // The keeper is moved 30 units further off and stays there half a second longer than
            // the minimum delay, so the delay cannot be what holds back a call on return.
            keeper.Position = away;
            play.Host.AdvanceSeconds(AnimalSoundPlayer.MIN_DELAY_BETWEEN_CALLS + 0.5);
            keeper.Position = beside;
            play.Host.AdvanceSeconds(0.5);
        }

        elephants.AddAnimal(true);
        Assert.Equal(1, Calls());
        WalkBy();
        Assert.Equal(2, Calls());
        // The keeper has not left, so waiting alone must not bring another call.
        play.Host.AdvanceSeconds(2);
        Assert.Equal(2, Calls()); // standing there, once per approach

        AudioManager.instance!.DesactivateSound();
        // With the sound off, neither adding an animal nor walking up may start a clip.
        elephants.AddAnimal(true);
        WalkBy();
        Assert.Equal(2, Calls());

        AudioManager.instance!.ActivateSound();
        elephants.AddAnimal(true);
        // One new call for one new animal: those silenced before are not made up for.
        Assert.Equal(3, Calls());
    }

    [Fact]
    public void AWildAnimalCallsWhenTheKeeperStartlesItAndWhenItIsCaughtButNotWhileMuted()
    {
        var scene = new HuntScene();
        var device = new SilentAudioBackend();
        scene.Host.Services.Register<IAudioBackend>(device);
        var template = WildAnimalTemplate.Build(ResourceType.LION, new GameObject("Templates").Transform)!;
        GameObject Lion(Vector3 at)
        {
            // Each lion is a copy of the template and is switched on after it has been placed.
            var lion = EngineObject.Instantiate(template, at, Quaternion.Identity);
            lion.SetActive(true);
            return lion;
        }
        void WalkUntilItFlees(AIAnimal animal)
        {
            scene.Host.Step(3);
            // Wandering is required first, so the later FLEEING state is known to be caused by the
            // keeper's approach.
            Assert.Equal(AnimalState.WANDERING, animal.animalState);
            scene.Host.HoldKey(Key.Up);
            scene.Host.RunUntil(() => animal.animalState == AnimalState.FLEEING, 5, "the keeper to come into the lion's flight range");
            scene.Host.ReleaseKey(Key.Up);
        }
        int Calls() => device.StartedClips.Count(c => c == "Call" + AnimalCall.Roar);

        var animal = Lion(new Vector3(0, 1, 9)).GetComponent<AIAnimal>()!;
        WalkUntilItFlees(animal);
        Assert.Equal(1, Calls());

        // A stunned lion no longer runs away, which lets the keeper reach and catch it.
        animal.Stun();
        scene.Host.HoldKey(Key.Up);
        scene.Host.RunUntil(() => animal.isCaught, 5, "the keeper to walk into the sleeping lion");
        scene.Host.ReleaseKey(Key.Up);
        Assert.Equal(2, Calls()); // caught: it calls however recently it called

        // Sound switched off: an animal that starts now is muted, and startling it is silent.
        Engine.Persistence.PlayerPrefs.SetInt(AudioManager.SOUND_PPREF, 0);
        // The keeper has walked on by now, so the second lion is placed 9 units ahead of the
        // current position and not of the start.
        var second = Lion(scene.Manager.Transform.Position + new Vector3(0, 0, 9));
        WalkUntilItFlees(second.GetComponent<AIAnimal>()!);
        Assert.True(second.GetComponent<AnimalSoundPlayer>()!.Mute);
        Assert.Equal(2, Calls());
    }

    [Fact]
    public void EveryKindHasACallOfItsOwnFamily()
    {
        foreach (var kind in GameCatalogue.Kinds)
        {
            var clip = AnimalCalls.ClipFor(kind.Kind)!;
            // A quarter of the sample rate is a quarter of a second.
            Assert.True(clip.FrameCount > GameSounds.SampleRate / 4, $"{kind.Name}'s call is too short to hear");
            // A peak of at least 0.5 keeps the call audible, and one of at most 1 keeps it within
            // full scale.
            Assert.InRange(Engine.Audio.Synthesis.Synth.Peak(clip.Samples), 0.5f, 1f);
        }
        // Kinds may share a call, but the number of different calls in use must equal the number
        // of enum values, so no call is left without a kind.
        Assert.Equal(Enum.GetValues<AnimalCall>().Length, GameCatalogue.Kinds.Select(k => AnimalCalls.For(k.Kind)).Distinct().Count());
    }
}
