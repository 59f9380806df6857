using System.Numerics;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Hunting;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Hunting;

public class ShotFeedbackTests : GameTest
{
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// A release without a drag hits the animal; a drag to the top of the screen aims high over its back and misses.
    /// Nothing shows while the dart flies; when it lands, one mark with its word and one sound, never the other's.
    /// </summary>
    [Theory]
    [InlineData(true, HuntPictures.HitMark, ShotMarks.HitText, GameSounds.DartHit)]
    [InlineData(false, HuntPictures.MissMark, ShotMarks.MissText, GameSounds.DartMiss)]
    public void ALandedDartShowsItsOwnMarkAndSoundOverWhereItLandedThenTheMarkGoes(bool hit, string picture, string word, string sound)
    {
        var scene = new HuntScene();
        var animal = scene.AddAnimal(new Vector3(0, 1, 6));
        scene.Host.Step(3);
        scene.StartHuntOn(animal);
        scene.SettleCatchView();
        var marks = scene.Host.World.FindObjectOfType<ShotMarks>()!;

        if (hit) scene.Host.Click(Centre);
        else
        {
            scene.Host.Drag(Centre, Centre + new Vector2(0, 720), 2);
            scene.Host.ReleasePointer();
            scene.Host.Step();
        }
        Assert.True(scene.Rig.Aiming.shooting);
        Assert.False(marks.Showing);
        Assert.Empty(scene.Audio.Played);

        scene.Host.RunUntil(() => scene.DartCount == 0, 10, "the dart to land");
        scene.Host.Step();
        Assert.Equal(hit, animal.isStunned);
        Assert.True(marks.Showing);
        Assert.True(marks.mark!.ActiveInHierarchy);
        Assert.Equal(picture, marks.picture!.Picture);
        Assert.Equal(word, marks.label!.Value);
        Assert.Equal([sound], scene.Audio.Played);
        Assert.Equal(hit ? ["TriggerElephantCatchHunting", "CompleteCatchAnElephant", "ActivateTakeElephant"] : ["TriggerElephantCatchHunting", "HuntMissed"],
            scene.Onboarding.Calls);

        // On the screen, over the point where the dart came to rest, and under the panels: it takes no tap.
        UISystem.For(scene.Host.World).RefreshLayout();
        var rect = marks.mark.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.InRange(rect.Center.X, 0f, 1280f);
        Assert.InRange(rect.Center.Y, 0f, 720f);
        Assert.Null(UISystem.For(scene.Host.World).RaycastTop(rect.Center));

        scene.Host.AdvanceSeconds(ShotMarks.SHOWN_SECONDS);
        Assert.False(marks.Showing);
        Assert.False(marks.mark.ActiveInHierarchy);
        Assert.Single(scene.Audio.Played);
    }
}
