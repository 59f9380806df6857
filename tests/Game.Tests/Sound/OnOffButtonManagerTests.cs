/*
 * Checks the sliding on/off switch by clicking it in a headless scene. Start builds the switch
 * inside a SoundScene, with listeners that count the on and off actions, and returns both. Tests
 * then let time pass for the knob to slide, click the face, and compare counts, labels, knob
 * position and the stored preference. The set-up itself fires one action, so the counts never
 * begin at zero once the scene has run.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.UI;
using Rerodazuvev.Game.Tests.Keeper;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Sound;

public class OnOffButtonManagerTests : GameTest
{
    private const string Key = "TEST_SWITCH";

    private sealed class Switch
    {
        public OnOffButtonManager Manager = null!;
        public Transform Knob = null!;
        /// <summary>
        /// Count the actions fired, including the one from set-up, so a repeated or missing action
        /// shows up as a wrong number.
        /// </summary>
        public int Ons, Offs;
    }

    /// <summary>A settings switch on a canvas: face and button, then the knob and the two labels as its first three children.</summary>
    private static (SoundScene scene, Switch sw) Start(float knobX = 40f, int defaultValue = 1, MemoryPreferenceBackend? preferences = null,
        Action<SoundScene, OnOffButtonManager>? wire = null)
    {
        var sw = new Switch();
        var scene = new SoundScene
        {
            Content = s =>
            {
                var canvas = UIBuilder.CreateCanvas("Settings");
                var face = UIBuilder.CreateButton("SoundSwitch", canvas.Transform, Vector2.Zero, new Vector2(200, 80), Color.White);
                var knob = UIBuilder.CreateImage("Circle", face.Transform, new Vector2(knobX, 0), new Vector2(60, 60), Color.White);
                // The knob and labels lie over the face, so they must not take the pointer; a
                // click at the centre has to reach the button beneath them.
                knob.RaycastTarget = false;
                UIBuilder.CreateText("On", face.Transform, Vector2.Zero, new Vector2(80, 40), "ON").RaycastTarget = false;
                UIBuilder.CreateText("Off", face.Transform, Vector2.Zero, new Vector2(80, 40), "OFF").RaycastTarget = false;
                sw.Knob = knob.Transform;
                sw.Manager = face.GameObject.AddComponent<OnOffButtonManager>();
                // Key, default and listeners are assigned after the component is added, and must
                // be in place before its set-up runs, or the first action would go uncounted.
                sw.Manager.playerPrefKey = Key;
                sw.Manager.defaultValue = defaultValue;
                sw.Manager.eventActionOn.AddListener(() => sw.Ons++);
                sw.Manager.eventActionOff.AddListener(() => sw.Offs++);
                // Runs last, so a test can replace the key chosen above and add listeners beside
                // the counters.
                wire?.Invoke(s, sw.Manager);
            },
        }.Start(preferences);
        return (scene, sw);
    }

    private static void Click(SoundScene scene, Switch sw) => scene.Host.Click(sw.Manager.GetComponent<RectTransform>()!.GetWorldRect().Center);

    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(null, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    public void SetUpRestoresTheStoredStateAndRunsItsActionOnce(int? stored, int defaultValue, bool on)
    {
        // Without a stored value the default decides; with one, the stored value wins, as in the
        // case of stored 0 and default 1, which gives off.
        var preferences = stored is int v ? KeeperScene.Preferences((Key, v)) : null;
        var (scene, sw) = Start(defaultValue: defaultValue, preferences: preferences);
        scene.Host.AdvanceSeconds(1);

        Assert.Equal((on ? 1 : 0, on ? 0 : 1), (sw.Ons, sw.Offs));
        Assert.Equal(on, sw.Manager.TextOn!.ActiveSelf);
        Assert.Equal(!on, sw.Manager.TextOff!.ActiveSelf);
        Assert.Equal(on ? OnOffButtonManager.greenColor : OnOffButtonManager.redColor, sw.Manager.GetComponent<Image>()!.Color);
        // On rests at the positive side and off at the negative one, at the distance the knob was
        // built with.
        Assert.Equal(new Vector3(on ? 40 : -40, 0, 0), sw.Knob.LocalPosition);
        // The fallback of -1 would reveal a key that was never written, so set-up must store even
        // a state taken from the default.
        Assert.Equal(on ? 1 : 0, PlayerPrefs.GetInt(Key, -1));
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    [InlineData(37.5f)]
    public void AClickWhileTheKnobSlidesIsIgnoredAndTheNextOneAtRestTogglesBack(float knobX)
    {
        var (scene, sw) = Start(knobX);
        scene.Host.AdvanceSeconds(1);
        // Only the distance from the centre matters: a knob built at -40 still comes to rest at
        // +40 when the switch is on.
        float rest = MathF.Abs(knobX);
        Assert.Equal(rest, sw.Knob.LocalPosition.X);

        Click(scene, sw);
        // The action fires at the click, not when the knob arrives.
        Assert.Equal(1, sw.Offs);
        Assert.True(sw.Manager.IsSliding);
        Click(scene, sw);
        // One on from set-up and one off from the first click; the second click, made during the
        // slide, adds nothing.
        Assert.Equal((1, 1), (sw.Ons, sw.Offs));
        Assert.Equal(0, scene.Host.Backend.Saved.Ints[Key]);

        scene.Host.AdvanceSeconds(1);
        Assert.False(sw.Manager.IsSliding);
        Assert.Equal(-rest, sw.Knob.LocalPosition.X);
        Click(scene, sw);
        Assert.Equal((2, 1), (sw.Ons, sw.Offs));
        Assert.Equal(1, scene.Host.Backend.Saved.Ints[Key]);
        Assert.True(sw.Manager.TextOn!.ActiveSelf);
    }

    [Fact]
    public void ASwitchHiddenMidSlideAnswersAgainWhenShown()
    {
        var (scene, sw) = Start();
        scene.Host.AdvanceSeconds(1);
        Click(scene, sw);
        sw.Manager.GameObject.SetActive(false);
        scene.Host.Step();
        sw.Manager.GameObject.SetActive(true);
        // No frame runs after showing it again, yet the knob is already at its off position, so an
        // interrupted slide is completed rather than left halfway.
        Assert.Equal(-40f, sw.Knob.LocalPosition.X);
        Click(scene, sw);
        Assert.Equal((2, 1), (sw.Ons, sw.Offs));
    }

    [Fact]
    public void TheSoundSwitchSilencesTheGameAndBringsTheMusicBackFromItsStart()
    {
        var (scene, sw) = Start(wire: (s, manager) =>
        {
            // Shares the manager's own preference key, so the switch and the sound state are
            // stored as one value.
            manager.playerPrefKey = AudioManager.SOUND_PPREF;
            manager.eventActionOn.AddListener(() => s.Audio.ActivateSound());
            manager.eventActionOff.AddListener(() => s.Audio.DesactivateSound());
        });
        scene.Host.AdvanceSeconds(1);
        Assert.True(scene.MusicPlaying);

        Click(scene, sw);
        Assert.False(scene.MusicPlaying);
        scene.Audio.Play("Upgrade");
        Assert.False(scene.Device.IsPlaying("Upgrade"));

        // The knob must come to rest first, or the next click would be ignored.
        scene.Host.AdvanceSeconds(1);
        Click(scene, sw);
        Assert.True(scene.MusicPlaying);
        // A small range rather than exact zero allows for a little playback by the time it is
        // read.
        Assert.InRange(scene.Audio.sounds[0].source!.Time, 0f, 0.05f);
    }
}
