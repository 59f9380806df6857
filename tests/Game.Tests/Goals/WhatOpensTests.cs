/*
 * Reads the texts that tell a player what a purchase leads to: the sign on a plot, the arrows on
 * an enclosure's padlock and the line under a locked destination in the travel panel. Expected
 * words are built from the zoo's layout, the catalogue and the language tables, then compared with
 * what the running game displays. Purchases go through CheatBuy, after which the offers or the
 * travel panel must be refreshed before the texts are read again. ZooPlay runs the zoo for signs
 * and padlocks, TravelRun the travel panel.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Zoo;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Internationalization;
using Rerodazuvev.Game.Scripts.Travel;
using Rerodazuvev.Game.Scripts.ZooWorld;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.Game.Tests.Travel;
using Rerodazuvev.Game.Tests.Zoo;

namespace Rerodazuvev.Game.Tests.Goals;

/// <summary>What a plot for sale becomes, what a padlock waits for and what opens a locked destination, as the player reads them.</summary>
public class WhatOpensTests : GameTest
{
    /// <summary>
    /// The null-forgiving marks make a missing child or text component end the test with an
    /// exception instead of passing as an empty text.
    /// </summary>
    private static string Drawn(Platform plot, string child)
        => plot.Transform.FindDeep(child)!.GameObject.GetComponent<WorldText>()!.Text;

    /// <summary>
    /// Goes straight to the language table with the catalogue's key, so the expected name doesn't
    /// depend on the language the game is set to.
    /// </summary>
    private static string KindName(ResourceType kind, string code = "en") => I18N.langs[code].lang[GameCatalogue.Find(kind)!.NameKey];

    [Fact]
    public void EveryPlotForSaleSaysOnItsSignWhatItBecomes()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        // Cells that are active by default, and the start cell, are not for sale and are left out.
        foreach (var cell in ZooLayout.Cells.Where(c => !c.DefaultActive && !c.IsStart))
        {
            string expected = cell.Kind switch
            {
                PlotKind.Enclosure => KindName(cell.Animal!.Value) + " enclosure",
                PlotKind.Decoration => "Garden",
                _ => "Path",
            };
            Assert.Equal(expected, Drawn(play.Platform(cell.I, cell.J), PlotBuilder.PurposeTextName));
        }

        // German puts the kind after a colon, where English puts it before the word for the
        // enclosure, so this also covers a sign with another word order.
        var german = new ZooPlay(ZooPlay.TutorialDone(), deviceLanguage: "de_DE.UTF-8");
        Assert.Equal("Gehege: " + KindName(ResourceType.CAMEL, "de"), Drawn(german.Platform(-1, -2), PlotBuilder.PurposeTextName));
        Assert.Equal("Weg", Drawn(german.Platform(0, -1), PlotBuilder.PurposeTextName));
    }

    [Fact]
    public void APadlockPointsAtEachNeighbourStillToBuyAndGoesWithTheLastOfThem()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        var camels = play.Platform(-1, -2);
        // West, north, south-west, north-west and north-east of the camels are plots for sale or hidden.
        Assert.Equal("Buy first: ← ↑ ↙ ↖ ↗", Drawn(camels, PlotBuilder.LockerTextName));
        Assert.True(camels.lockerCanvas!.ActiveInHierarchy);

        // Listed in the order of the label's arrows: straight directions first, then diagonals.
        // The first index grows eastward and the second northward, so (-2, -2) is west of (-1, -2)
        // and (-1, -1) is north of it. Each purchase therefore removes the leftmost arrow.
        var neighbours = new[] { (-2, -2), (-1, -1), (-2, -3), (-2, -1), (0, -1) };
        var left = new[] { "← ↑ ↙ ↖ ↗", "↑ ↙ ↖ ↗", "↙ ↖ ↗", "↖ ↗", "↗" };
        for (int n = 0; n < neighbours.Length; n++)
        {
            Assert.Equal("Buy first: " + left[n], camels.LockerLabel);
            var plot = play.Platform(neighbours[n].Item1, neighbours[n].Item2);
            // A neighbour may still be hidden, so it is activated before it is bought.
            plot.GameObject.SetActive(true);
            plot.CheatBuy();
            // The label is renewed by this routine. The next pass reads it first, so the routine
            // must have ended by then.
            var offers = play.World.StartRoutine(play.World.CheckAllPlatforms());
            play.Host.RunUntil(() => !offers.IsRunning, 5, "the offers after a purchase");
        }
        Assert.Equal(string.Empty, camels.LockerLabel);
        Assert.False(camels.lockerCanvas!.ActiveInHierarchy);
    }

    /// <summary>
    /// Runs from two scenes, because the destination list depends on where the keeper is: the
    /// button of the current place is inactive and skipped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALockedDestinationNamesTheCheapestEnclosureOfItsPlaceAndAnOpenOneNothing(int scene)
    {
        var run = new TravelRun(scene);
        run.OpenPanel();
        var zooPrices = EnclosurePrices();
        foreach (var (button, biome) in Destinations(run.Panel))
        {
            var line = button.Transform.Find(TravelPanelContentManager.OPENS_WITH_NAME)!.GameObject;
            if (!button.GameObject.ActiveSelf) continue; // the place the keeper is in
            if (button.Interactable)
            {
                Assert.False(line.ActiveSelf, biome + " is open and says nothing more");
                continue;
            }
            Assert.True(line.ActiveSelf, biome + " says what opens it");
            // Of the place's kinds, one whose plot costs the least (two plots the same distance out cost the same).
            var kinds = GameCatalogue.Find(biome)!.Kinds;
            int cheapest = kinds.Min(k => zooPrices[k]);
            // Finds the named kind by building the sentence for each candidate. Exactly one must
            // match, and only its price is compared, so either of two equally cheap enclosures is
            // accepted.
            var named = kinds.Where(k => line.GetComponentInChildren<Text>()!.Value == $"Buy the {KindName(k)} enclosure").ToList();
            Assert.Single(named);
            Assert.Equal(cheapest, zooPrices[named[0]]);
        }
    }

    [Fact]
    public void BuyingTheNamedEnclosureOpensTheDestinationAndItsLineGoes()
    {
        var run = new TravelRun(0, deviceLanguage: "de_DE.UTF-8");
        run.OpenPanel();
        var forest = run.Panel.forestButton!;
        var line = forest.Transform.Find(TravelPanelContentManager.OPENS_WITH_NAME)!.GameObject;
        Assert.Equal($"Kaufe das Gehege „{KindName(ResourceType.DEER, "de")}“", line.GetComponentInChildren<Text>()!.Value);

        // The panel is closed for the purchase and opened again, since its buttons and lines are
        // filled on opening.
        run.Ui.CloseTravelPanel();
        // The deer's plot, looked up by its layout name. Inactive platforms are included because
        // it may not be on offer yet, and it is activated before the purchase for the same reason.
        var deer = run.World.FindObjectsOfType<Platform>(includeInactive: true).Single(p => p.Name == ZooLayout.PlatformName(-3, 0));
        deer.GameObject.SetActive(true);
        deer.CheatBuy();
        run.Host.Step();
        run.Ui.OpenTravelPanel();
        run.Host.Step(2); // filled again as it opens
        Assert.True(forest.Interactable);
        Assert.False(line.ActiveSelf);
    }

    /// <summary>What each enclosure's plot costs in the zoo as it is built; the elephants' is open from the start and never for sale.</summary>
    private static Dictionary<ResourceType, int> EnclosurePrices()
    {
        var play = new ZooPlay(ZooPlay.TutorialDone());
        // An enclosure open from the start gets int.MaxValue, so it can't be the minimum while its
        // place has a kind with a real price. The elephants' would otherwise compete with its
        // plot's cost.
        return ZooLayout.Enclosures.ToDictionary(e => e.Kind, e => play.Platform(e.I, e.J) is { defaultActive: false } p ? p.initialCost : int.MaxValue);
    }

    private static IEnumerable<(Button Button, BiomeType Biome)> Destinations(TravelPanelContentManager panel) => new[]
    {
        (panel.savanaButton!, BiomeType.SAVANA), (panel.forestButton!, BiomeType.FOREST), (panel.arcticButton!, BiomeType.ARCTIC),
        (panel.jungleButton!, BiomeType.JUNGLE), (panel.jurassicButton!, BiomeType.JURASSIC),
    };
}
