/*
 * Walks the keeper to the right and inspects the model's joints on each of 90 frames. Feet are
 * measured from their hips in world space, while hips and shoulders are measured against where
 * they sat on the torso at rest.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The keeper's stride in the real zoo: legs under the body, limbs fixed at the hips and shoulders.</summary>
public class KeeperWalkTests : GameTest
{
    private const float HipHeight = 0.84f;

    [Fact]
    public void WalkingTheLegsSwingUnderTheBodyAndNoLimbLeavesTheTorso()
    {
        var play = new ZooPlay();
        var model = play.Keeper.Transform.FindDeep("KeeperModel")!;
        var torso = model.FindDeep(PeopleModels.BodyMeshName)!;
        string[] joints = ["LegL", "LegR", "ArmL", "ArmR"];
        // Rest positions are stored in the torso's space, before any key is held, so walking and
        // turning cancel out and only a joint parting from the body shows.
        var rest = joints.ToDictionary(j => j, j => Local(torso, model.FindDeep(j)!.Position));

        play.Host.HoldKey(Key.Right);
        play.Host.Step(20);
        float widest = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            play.Host.Step();
            foreach (var side in new[] { "L", "R" })
            {
                var hip = model.FindDeep("Leg" + side)!.Position;
                var foot = model.FindDeep("Shoe" + side)!.Position;
                // Horizontal distance only. The limit is 0.5 * 0.84 = 0.42, and the next check
                // wants the foot more than 0.588 below the hip.
                var reach = new Vector2(foot.X - hip.X, foot.Z - hip.Z).Length();
                widest = Math.Max(widest, reach);
                // A swing of at most 30 degrees keeps the foot within half a leg of the hip.
                Assert.True(reach <= 0.5f * HipHeight, $"frame {frame}: foot {side} {reach:F2} from its hip");
                Assert.True(foot.Y < hip.Y - 0.7f * HipHeight, $"frame {frame}: foot {side} raised to {hip.Y - foot.Y:F2} below the hip");
            }
            foreach (var joint in joints)
            {
                var moved = Vector3.Distance(torso.TransformPoint(rest[joint]), model.FindDeep(joint)!.Position);
                Assert.True(moved < 0.03f, $"frame {frame}: {joint} parted {moved:F3} from the torso");
            }
        }
        play.Host.ReleaseKey(Key.Right);
        // A figure with frozen legs would pass the limits above, so some swing is required too.
        Assert.True(widest > 0.1f, "the legs swing at all");
    }

    private static Vector3 Local(Transform torso, Vector3 world) => torso.InverseTransformPoint(world);
}
