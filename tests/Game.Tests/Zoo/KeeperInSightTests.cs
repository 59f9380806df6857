/*
 * Checks that scenery between the camera and the keeper fades to its minimum opacity, and that
 * scenery not covering him is fully opaque. One test walks through the whole zoo and follows a
 * single pin through fading and return; the other builds a savanna alone and compares one tree
 * with distant ones. Both move the keeper, then allow half a second for the opacity to settle
 * before reading it.
 */
using System.Numerics;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Biomes;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Tests.Animals;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The pin over the helicopter and the trees never hide the keeper: what covers him fades.</summary>
public class KeeperInSightTests : GameTest
{
    [Fact]
    public void ThePinOverTheHelicopterFadesWhileTheKeeperStandsAtTheCamelsGateAndComesBackWhenHeLeaves()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        play.Host.DeveloperKeys = true;
        play.Host.TapKey(Key.P);
        // The camels' enclosure has to be active before its gate is used, so the test waits after
        // the key press.
        play.Host.RunUntil(() => play.Enclosure(ResourceType.CAMEL).IsActiveAndEnabled, 10, "the camels' enclosure to open");
        var pin = play.Host.World.FindObjectsOfType<FadeWhenCovering>().Single(f => f.Name == "Arrow");
        var parts = pin.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(parts);

        var camels = play.Enclosure(ResourceType.CAMEL).Transform;
        // The gate's centre is flattened to ground height in the enclosure's own space, turned
        // into world space, then moved 1.5 units south along the world's Z axis.
        play.Teleport(camels.TransformPoint(EnclosureBuilder.FrontCentre with { Y = 0f }) + new Vector3(0f, 0f, -1.5f));
        play.Host.AdvanceSeconds(0.5);
        Assert.All(parts, p => Assert.Equal(pin.MinOpacity, p.Opacity, 3));

        Assert.True(play.WalkTo(new Vector3(0f, 1f, -20.6f)), "the keeper walks back to the middle");
        play.Host.AdvanceSeconds(0.5);
        Assert.All(parts, p => Assert.Equal(1f, p.Opacity));
    }

    [Fact]
    public void ASavannaTreeInFrontOfTheKeeperFadesAndTheOthersStayWhole()
    {
        var place = WildPlace.Biome(BiomeLayouts.Savanna, GameCatalogue.Find(BiomeType.SAVANA)!, new[] { ResourceType.ELEPHANT });
        var trees = place.Host.World.FindObjectsOfType<FadeWhenCovering>().ToArray();
        Assert.NotEmpty(trees);
        // Just behind a tree, as seen from the camera (which looks north from behind and above him).
        var tree = trees.OrderBy(t => Vector3.Distance(t.Transform.Position, place.Site!.KeeperStart.Position)).First();
        var keeper = place.Keeper.Root.Transform;
        var controller = keeper.GameObject.GetComponent<Engine.Physics.CharacterController>();
        // The controller stays off for the rest of the test, so it cannot move the keeper from the
        // spot set next, 1.2 units north of the trunk.
        if (controller is not null) controller.Enabled = false;
        keeper.Position = tree.Transform.Position + new Vector3(0f, 0f, 1.2f);
        place.Host.AdvanceSeconds(0.5);

        Assert.Equal(tree.MinOpacity, tree.Opacity, 3);
        Assert.All(tree.GetComponentsInChildren<MeshRenderer>(), p => Assert.Equal(tree.MinOpacity, p.Opacity, 3));
        // Trees within 15 units are left unchecked, since a neighbour might cover him too.
        var far = trees.Where(t => Vector3.Distance(t.Transform.Position, keeper.Position) > 15f).ToArray();
        // Assert.All passes on an empty list, so there must be some far trees.
        Assert.NotEmpty(far);
        Assert.All(far, t => Assert.Equal(1f, t.Opacity));
    }
}
