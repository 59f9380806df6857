/*
 * Plays the payment bubbles of four visitors standing almost on top of each other and projects
 * them to the screen to prove that they are stacked apart. The test notes the resting positions,
 * shows one bubble alone, then the other three, and compares each pair of rectangles frame by
 * frame. At the end the bubbles run out, and they must be back at rest with the world's stack
 * empty.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>Bubbles of visitors standing close together are stacked apart on screen, seen by the keeper's camera.</summary>
public class SpeechBubbleStackTests : GameTest
{
    private static SpeechBubble BubbleAt(Vector3 position)
    {
        var visitor = new GameObject("Visitor");
        visitor.Transform.Position = position;
        return ZooVisitors.Bubble(visitor.Transform).GetComponent<SpeechBubble>()!;
    }

    /// <summary>
    /// Projects the bubble's centre and scales its world size by focal length over depth. With 600
    /// focal pixels, a bubble 1 unit wide at depth 10 covers 60 pixels, 30 on either side of the
    /// centre.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(Camera camera, SpeechBubble b)
    {
        var s = camera.WorldToScreenPoint(b.Transform.Position);
        var half = b.Size * (camera.FocalPixels / s.Z) * 0.5f;
        return (new Vector2(s.X, s.Y) - half, new Vector2(s.X, s.Y) + half);
    }

    /// <summary>
    /// Strict comparisons let two rectangles share an edge without counting as overlapping.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void NeighboursBubblesDoNotOverlapAndALoneBubbleStaysOverItsVisitor()
    {
        var play = new ZooPlay();
        var camera = play.Keeper.GetComponentInChildren<Camera>()!;
        var at = play.KeeperPosition + new Vector3(2f, 0f, 2f);
        // Three visitors side by side and one just behind: the payments that read "+10+10".
        var bubbles = new[]
        {
            BubbleAt(at), BubbleAt(at + new Vector3(0.6f, 0f, 0f)), BubbleAt(at + new Vector3(-0.5f, 0f, 0.2f)), BubbleAt(at + new Vector3(0.2f, 0f, 0.8f)),
        };
        // Read before the first Play, because stacking may move a bubble while it is shown.
        var rest = bubbles.Select(b => b.Transform.LocalPosition).ToArray();

        bubbles[0].Play();
        play.Host.Step(3);
        Assert.Equal(rest[0], bubbles[0].Transform.LocalPosition);

        foreach (var b in bubbles.Skip(1)) b.Play();
        for (int frame = 0; frame < 30; frame++)
        {
            play.Host.Step();
            var rects = bubbles.Select(b => ScreenRect(camera, b)).ToArray();
            for (int i = 0; i < rects.Length; i++)
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(Overlap(rects[i], rects[j]), $"frame {frame}: bubbles {i} and {j} overlap");
        }
        // Stacked, not flung about: each stays above its own visitor within a few bubble heights.
        foreach (var b in bubbles)
        {
            Assert.InRange(Vector3.Distance(b.Transform.Position, b.Transform.Parent!.Position), 0f, 2.7f + 4f * b.Size.Y);
        }

        // Ten frames beyond the full length at 60 frames a second, so the bubbles started last
        // have ended too.
        play.Host.Step((int)(SpeechBubble.Length * 60) + 10);
        Assert.All(bubbles, b => Assert.False(b.IsShown));
        Assert.Equal(rest, bubbles.Select(b => b.Transform.LocalPosition).ToArray());
        Assert.Equal(0, BubbleStack.ShownCount(play.Host.World));
    }
}
