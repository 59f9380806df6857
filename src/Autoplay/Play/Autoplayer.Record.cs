/*
 * Turns what the screen shows into milestones and economy samples. Watch calls both methods about
 * once a second, so each compares the current look with fields kept from earlier ones. Milestones
 * go through Mark, while samples are added straight to Samples.
 */
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Play;

// What the run writes down: milestones as the screen shows them, and the economy once a game minute.
public sealed partial class Autoplayer
{
    private int lastGold = -1;
    private int goldGainedThisMinute;
    private double nextSample;
    private int enclosuresSeen = -1;
    private readonly HashSet<ResourceType> kindsKept = new();

    private void TrackMilestones()
    {
        if (!Eyes.InZoo || !Eyes.KeeperReady) return;
        var enclosures = Eyes.Enclosures().ToList();
        // The count starts at -1, so the first look only sets a baseline and enclosures already
        // open are not announced.
        if (enclosuresSeen >= 0 && enclosures.Count > enclosuresSeen)
            Mark("enclosure", $"enclosure {enclosures.Count} open ({string.Join(", ", enclosures.Select(e => Name(e.Kind)))})");
        enclosuresSeen = enclosures.Count;
        foreach (var e in enclosures)
        {
            if (e.AnimalsShown > 0 && kindsKept.Add(e.Kind)) Mark("kind", "first " + Name(e.Kind) + " in the zoo");
            // A new enclosure's sign shows a kind of a biome the helicopter now flies to.
            if (GameCatalogue.Find(e.Kind)?.Biome is { } biome && GameCatalogue.Find(biome) is { HasScene: true } b && biomesSeenOpen.Add("Button" + b.SceneName))
                Mark("biome", b.SceneName + " open");
        }
    }

    private void SampleEconomy()
    {
        int gold = Eyes.Gold;
        // Only rises count, so spending never lowers the gain: 100, 150, 30, 40 gives 50 + 10 =
        // 60.
        if (lastGold >= 0 && gold > lastGold) goldGainedThisMinute += gold - lastGold;
        lastGold = gold;
        if (Now < nextSample) return;
        // Moved on even outside the zoo, where no sample is written; the gain then carries into
        // the next one.
        nextSample = Now + 60;
        if (!Eyes.InZoo) return;
        var enclosures = Eyes.Enclosures().ToList();
        int food = 0;
        // A text such as "3/10" adds 3; other shapes add nothing.
        foreach (var text in foodSeen.Values)
            if (text.Split('/') is [var left, _] && int.TryParse(left, out int f)) food += f;
        int visitors = Eyes.VisitorsShown;
        Samples.Add(new EconomySample(Math.Round(Now / 60.0, 1), gold, goldGainedThisMinute, enclosures.Count,
            enclosures.Sum(e => e.AnimalsShown), Eyes.PlotsBought, visitors, food));
        goldGainedThisMinute = 0;
    }
}
