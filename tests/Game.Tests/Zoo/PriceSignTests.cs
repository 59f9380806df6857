/*
 * Covers two behaviours of the signs on plots for sale: text that shrinks as the price gains
 * digits, and boards that follow the camera's pitch. The first test compares a three-digit sign
 * with a four-digit one, then rewrites the longer price in place. The second lets the signs turn,
 * checks that they rest while the camera holds still, then tilts it.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The price signs of the plots for sale stay on their boards whatever the price, and face the camera.</summary>
public class PriceSignTests : GameTest
{
    [Fact]
    public void ALongPriceIsDrawnSmallerAndTheFullSizeComesBackAsThePriceCountsDown()
    {
        var play = new ZooPlay();
        WorldText Sign(int i, int j) => play.Platform(i, j).canvas!.GetComponentInChildren<WorldText>(includeInactive: true)!;

        var shortPrice = Sign(1, -1);  // the three-figure plot beside the elephants
        var longPrice = Sign(-1, -2);  // the camels' plot, in four figures
        Assert.Equal(3, shortPrice.Text.Length);
        Assert.Equal(4, longPrice.Text.Length);
        // Beyond three digits the size scales by three over the digit count: four digits give 75%
        // of the full size, five give 60%. The minimum and maximum sizes shrink alike.
        Assert.Equal(shortPrice.FontSize * 3f / 4f, longPrice.FontSize, 3);
        Assert.Equal(shortPrice.MinFontSize * 3f / 4f, longPrice.MinFontSize, 3);
        Assert.Equal(shortPrice.MaxFontSize * 3f / 4f, longPrice.MaxFontSize, 3);

        var view = longPrice.GetComponent<WorldTextView>()!;
        // The new text goes through the view, and the size is read straight away, without stepping
        // a frame.
        view.Text = "999";
        Assert.Equal(shortPrice.FontSize, longPrice.FontSize, 3);
        view.Text = "12345";
        Assert.Equal(shortPrice.FontSize * 3f / 5f, longPrice.FontSize, 3);
    }

    [Fact]
    public void PriceSignsAndPadlocksTurnToTheCamerasPitchAndAreLeftAloneWhileItHolds()
    {
        var play = new ZooPlay();
        play.Host.Step(2);
        var camera = Camera.Main!.Transform;
        var board = play.Platform(1, -1).canvas!.Transform.Find("Board")!;
        var padlock = play.Host.World.FindObjectsOfType<Platform>(includeInactive: true)
            .Select(p => p.lockerCanvas).First(l => l is not null && l.ActiveInHierarchy)!.Transform;

        // A dot product above 0.999 allows about 2.5 degrees between the two directions.
        foreach (var sign in new[] { board, padlock })
            Assert.True(Vector3.Dot(sign.Forward, camera.Forward) > 0.999f, $"{sign.Name} faces {sign.Forward}, the camera looks along {camera.Forward}");

        // An unchanged version after three frames shows that the board's transform was not written
        // again.
        int unchanged = board.Version;
        play.Host.Step(3);
        Assert.Equal(unchanged, board.Version); // nothing to redo while the camera keeps its pitch

        // One frame must be enough for both signs to take up the new pitch of 60 degrees.
        camera.Rotation = MathUtil.Euler(60f, 0f, 0f);
        play.Host.Step();
        foreach (var sign in new[] { board, padlock })
            Assert.Equal(60f, MathUtil.ToEuler(sign.Rotation).X, 1);
    }
}
