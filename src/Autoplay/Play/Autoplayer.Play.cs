using System.Numerics;
using Rerodazuvev.Autoplay.Sight;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Catalogue;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Autoplay.Play;

// The strategy: one chore at a time, most urgent first.
public sealed partial class Autoplayer
{
    public const double FEED_EVERY_SECONDS = 240;
    public const double BOAT_EVERY_SECONDS = 180;
    public const int BILLS_WORTH_A_WALK = 3;

    private readonly Dictionary<ResourceType, double> lastFed = new();
    private readonly Dictionary<string, double> avoidUntil = new();
    private readonly Dictionary<ResourceType, string> foodSeen = new();
    private double lastBoatVisit = -BOAT_EVERY_SECONDS;
    /// <summary>The cheapest upgrade the boat's panel showed at the last visit; unknown before the first.</summary>
    private int? boatPrice;

    private IEnumerable<object?> Play()
    {
        while (true)
        {
            if (!Eyes.KeeperReady)
            {
                doing = "waiting for the scene to be ready";
                yield return null;
                continue;
            }
            foreach (var s in NextChore()) yield return s;
            yield return null;
        }
    }

    private IEnumerable<object?> NextChore()
    {
        if (Eyes.FullScreenAd().Covered) return DismissAd();
        // The questions a new player is asked: answered yes, as most players do.
        if (Eyes.Button("ButtonAgree") is { Enabled: true } agree) return TapThenSettle(agree);
        if (Eyes.Button("ButtonYes") is { Enabled: true } yes) return TapThenSettle(yes);
        if (FirstSkinChoice() is { } skin) return ChooseFirstSkin(skin);
        if (Eyes.Button("NoThanksWelcomeBack") is { } || Eyes.Button("RewardedWelcomeBack") is { }) return WelcomeBack();
        if (OfferCardButton() is { } offer) return DeclineOffers ? CloseFront("an offer card, declined") : AcceptOffer(offer);
        if (Eyes.Button("GetItButton") is { }) return CloseFront("the games panel");
        if (FollowHand() is { } hinted) return hinted;
        // The travel panel lies over the others when the keeper stops on the pad with a panel still open.
        if (Eyes.TravelPanelShowing) return Eyes.InZoo ? TravelFromZoo() : FlyHome();
        if (Eyes.Button("TabMain") is { }) return ShopVisit();
        if (Eyes.EnclosurePanelShowing) return EnclosureVisit(null);
        if (Eyes.BoatPanelShowing) return BoatVisit();
        if (Eyes.Hunting) return Shoot();
        if (!Eyes.KeeperFree) return WaitUntil(() => Eyes.KeeperFree || Eyes.FullScreenAd().Covered, 3, "the keeper to be free");
        if (FollowArrow() is { } arrowed) return arrowed;
        if (!Eyes.InZoo) return Hunt();
        return ZooChore();
    }

    // ---- in the zoo ----------------------------------------------------------------------------------------

    private IEnumerable<object?> ZooChore()
    {
        var enclosures = Eyes.Enclosures().ToList();
        var keeper = Eyes.KeeperPosition;

        // Caught animals go in first: an enclosure without animals earns nothing.
        foreach (var e in enclosures)
            if (Eyes.AnimalsHeld(e.Kind) > 0 && Allowed("enclosure " + e.Kind))
                return GoIntoEnclosure(e, "put the " + Name(e.Kind) + " in");

        // A rewarded offer on the side pays more than any walk.
        if (!DeclineOffers && SideOffer() is { } offer) return Tap(offer);

        // Hungry enclosures (the empty-trough sign, or a while since the last fill).
        foreach (var e in enclosures.OrderBy(e => Vector3.Distance(e.Gate, keeper)))
            if (e.AnimalsShown > 0 && (e.OutOfFoodSign || Now - lastFed.GetValueOrDefault(e.Kind, -FEED_EVERY_SECONDS) >= FEED_EVERY_SECONDS) && Allowed("enclosure " + e.Kind))
                return GoIntoEnclosure(e, "feed the " + Name(e.Kind));

        // The boat's upgrades bring the visitors (the first is free): a look at its panel first, then whenever
        // its cheapest upgrade is paid for and costs less than the next plot.
        var plot = Eyes.Plots().Where(p => p.Price > 0 && !p.Padlocked && Allowed("plot " + p.Name)).OrderBy(p => p.Price).FirstOrDefault();
        int gold = Eyes.Gold;
        if (Eyes.Boat is { } boat && Allowed("boat")
            && (boatPrice is null || (boatPrice <= gold && (plot.Name is null || boatPrice <= plot.Price)) || Now - lastBoatVisit >= BOAT_EVERY_SECONDS * 10))
            return GoToBoat(boat);

        // The cheapest plot the gold pays for.
        if (plot.Name is not null && plot.Price <= gold) return BuyPlot(plot);

        // An enclosure with no animal and none held: fly to its biome for one.
        foreach (var e in enclosures)
            if (e.AnimalsShown == 0 && Eyes.AnimalsHeld(e.Kind) == 0 && GameCatalogue.Find(e.Kind)?.Biome is { } biome && GameCatalogue.Find(biome) is { HasScene: true } && Allowed("fly " + e.Kind))
            {
                wanted = e.Kind;
                return GoToHelicopter();
            }

        // The table with the most bills, else wait by the busiest one.
        var table = Eyes.Tables().Where(t => Allowed("table " + t.Kind)).OrderByDescending(t => t.BillsShown).FirstOrDefault();
        if (table.BillsShown >= BILLS_WORTH_A_WALK || (table.BillsShown > 0 && plot.Name is not null && plot.Price > Eyes.Gold))
            return CollectTable(table);
        doing = "waiting for bills on the tables" + (plot.Name is null ? "" : $" (next plot {plot.PriceLabel}, gold {Eyes.Gold})");
        return Wait(1.0);
    }

    private IEnumerable<object?> GoIntoEnclosure(SeenEnclosure e, string why)
    {
        // Fronts face south onto the path: up the path to the front, then straight in. A front beside the
        // helicopter's pad is entered at the side of its gap away from the pad, just clear of the pad's ring.
        var front = e.Gate + new Vector3(0, 0, -1.9f);
        var inside = e.Gate;
        foreach (float side in new[] { 0.8f, -0.8f }) // still inside the gap between the fence posts
        {
            if (!Eyes.TouchesHelicopter(front)) break;
            front = e.Gate + new Vector3(side, 0, -1.5f);
            inside = e.Gate + new Vector3(side, 0, 0);
        }
        foreach (var s in Walk(front, 0.4f, why, stop: () => Eyes.EnclosurePanelShowing)) yield return s;
        if (!Eyes.EnclosurePanelShowing) foreach (var s in Steer(front, 0.25f, 2)) yield return s;
        foreach (var s in Walk(inside, 0.3f, why, stop: () => Eyes.EnclosurePanelShowing, limit: 3)) yield return s;
        if (!Eyes.EnclosurePanelShowing)
        {
            foreach (var s in WaitUntil(() => Eyes.EnclosurePanelShowing, 1.5, "the enclosure panel")) yield return s;
        }
        if (!Eyes.EnclosurePanelShowing)
        {
            Avoid("enclosure " + e.Kind, 30);
            yield break;
        }
        foreach (var s in EnclosureVisit(e.Kind)) yield return s;
        // Step out of the gate, so the next visit opens the panel again.
        foreach (var s in Walk(e.Gate + new Vector3(0, 0, -2.3f), 0.5f, "out of the gate", limit: 4)) yield return s;
    }

    private IEnumerable<object?> EnclosureVisit(ResourceType? kind)
    {
        doing = "in the enclosure panel";
        foreach (var s in Wait(0.3)) yield return s;
        while (Eyes.Button("AddAnimalButton") is { Enabled: true } add)
        {
            foreach (var s in Tap(add)) yield return s;
            foreach (var s in Wait(0.3)) yield return s;
            Mark("animal", "an animal into its enclosure");
        }
        // A trough found nearly empty eats faster than the rounds come by: that one is worth a bigger store.
        bool ranLow = FoodShare(Eyes.EnclosureFoodText) < 0.25f;
        if (Eyes.Button("FillFoodButton") is { Enabled: true } fill && !FoodFull(Eyes.EnclosureFoodText))
        {
            foreach (var s in Tap(fill)) yield return s;
            foreach (var s in Wait(0.2)) yield return s;
        }
        if (kind is { } k)
        {
            lastFed[k] = Now;
            foodSeen[k] = Eyes.EnclosureFoodText;
        }
        // The bigger trough when this one ran low and the gold is plenty (the next plot comes first).
        var cheapest = Eyes.Plots().Select(p => p.Price).DefaultIfEmpty(0).Min();
        if (ranLow && Eyes.Button("IncreaseMaxFoodButton") is { Enabled: true } upgrade && Eyes.Gold > 2 * cheapest)
        {
            int before = Eyes.Gold;
            foreach (var s in Tap(upgrade)) yield return s;
            if (Eyes.Gold < before) Mark("upgrade", $"a bigger trough for {before - Eyes.Gold}");
        }
        if (Eyes.Button("CloseButton") is { } close) foreach (var s in Tap(close)) yield return s;
        foreach (var s in Wait(0.2)) yield return s;
    }

    /// <summary>How full the panel's "1200/2000" says the trough is; 1 when it cannot be read.</summary>
    private static float FoodShare(string text)
    {
        var parts = text.Split('/');
        return parts.Length == 2 && int.TryParse(parts[0], out int left) && int.TryParse(parts[1], out int max) && max > 0 ? left / (float)max : 1f;
    }

    private static bool FoodFull(string text)
    {
        var parts = text.Split('/');
        return parts.Length == 2 && parts[0] == parts[1];
    }

    private IEnumerable<object?> CollectTable(SeenTable table)
    {
        foreach (var s in Walk(table.Position, 0.4f, "the " + Name(table.Kind) + " table")) yield return s;
        if (!arrived) { Avoid("table " + table.Kind, 20); yield break; }
        doing = "collecting the " + Name(table.Kind) + " table";
        double until = Now + 6;
        while (Now < until && Eyes.Tables().FirstOrDefault(t => t.Kind == table.Kind).BillsShown > 0) yield return null;
        foreach (var s in Wait(0.5)) yield return s;
    }

    private IEnumerable<object?> BuyPlot(SeenPlot plot)
    {
        // The purchase may complete before the middle is reached: the new plot then holds the keeper a moment.
        foreach (var s in Walk(plot.Position, 0.5f, $"the plot for {plot.PriceLabel}", stop: () => !Eyes.Plots().Any(p => p.Name == plot.Name))) yield return s;
        if (!arrived && Eyes.Plots().Any(p => p.Name == plot.Name) && Eyes.KeeperFree) { Avoid("plot " + plot.Name, 30); yield break; }
        doing = $"paying the plot ({plot.PriceLabel})";
        double until = Now + 12;
        while (Now < until && Eyes.Plots().Any(p => p.Name == plot.Name) && Eyes.KeeperFree) yield return null;
        var left = Eyes.Plots().FirstOrDefault(p => p.Name == plot.Name);
        if (left.Name is null) Mark("plot", $"bought a plot for {plot.PriceLabel}");
        else if (left.Price == plot.Price) Avoid("plot " + plot.Name, 300); // it took no gold: not for sale after all
        foreach (var s in WaitUntil(() => Eyes.KeeperFree || Eyes.EnclosurePanelShowing, 5, "the new plot to settle")) yield return s;
        // Step off, so the next plot's trigger is entered afresh.
        foreach (var s in Walk(plot.Position + new Vector3(0, 0, -5f), 1f, "off the plot", limit: 4)) yield return s;
    }

    private IEnumerable<object?> GoToBoat(Vector3 boat)
    {
        // The jetty is narrow: onto its foot first, then straight down its middle.
        var foot = Eyes.JettyFoot(boat);
        foreach (var s in Walk(foot, 0.4f, "the jetty", stop: () => Eyes.BoatPanelShowing)) yield return s;
        foreach (var s in Walk(boat, 0.5f, "the boat", stop: () => Eyes.BoatPanelShowing, limit: 15)) yield return s;
        foreach (var s in WaitUntil(() => Eyes.BoatPanelShowing, 1, "the boat's panel")) yield return s;
        if (!Eyes.BoatPanelShowing) Avoid("boat", 60);
    }

    private IEnumerable<object?> BoatVisit()
    {
        doing = "at the boat";
        lastBoatVisit = Now;
        foreach (var s in Wait(0.3)) yield return s;
        // Cheapest first, as long as the gold lasts.
        for (int round = 0; round < 10; round++)
        {
            var up = BoatUpgrades().Where(b => b.Enabled).OrderBy(b => UpgradePrice(b)).FirstOrDefault();
            if (up.ObjectName is null) break;
            foreach (var s in Tap(up)) yield return s;
            foreach (var s in Wait(0.3)) yield return s;
            if (Eyes.Button(up.ObjectName) is { } after && after.Label == up.Label) break; // the tap bought nothing
            Mark("upgrade", $"the boat's {(up.ObjectName.Contains("Speed") ? "speed" : "visitors")} for {UpgradePrice(up)}");
        }
        var prices = BoatUpgrades().Select(UpgradePrice).Where(p => p >= 0).ToList();
        boatPrice = prices.Count > 0 ? prices.Min() : int.MaxValue;
        if (Eyes.Button("CloseButton") is { } close) foreach (var s in Tap(close)) yield return s;
        foreach (var s in Walk(Eyes.KeeperPosition + new Vector3(0, 0, 4f), 1f, "away from the boat", limit: 3)) yield return s;
    }

    private IEnumerable<SeenButton> BoatUpgrades() => Eyes.Buttons().Where(b => b.ObjectName.StartsWith("Upgrade", StringComparison.Ordinal) && b.ObjectName.EndsWith("Button", StringComparison.Ordinal));

    /// <summary>The price written on an upgrade button ("UPGRADE 600", "UPGRADE Free"); -1 when nothing is left to buy.</summary>
    private static int UpgradePrice(SeenButton b)
    {
        var last = b.Label.Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        if (last.Equals("Free", StringComparison.OrdinalIgnoreCase)) return 0;
        if (last.Equals("Max", StringComparison.OrdinalIgnoreCase) || last.Equals("Sold", StringComparison.OrdinalIgnoreCase)) return -1;
        return GoldText.Parse(last) is var p && p > 0 ? p : (last == "0" ? 0 : -1);
    }

    private SeenButton? SideOffer()
    {
        foreach (var b in Eyes.Buttons())
            if (b.Enabled && b.ObjectName is "MoveSpeedButton" or "ExtraCashButton" or "FreeAnimalButton" or "FillAllFoodButton") return b;
        return null;
    }

    /// <summary>The green "Get it" of a rewarded offer's card (not the games panel's, which opens a store page).</summary>
    private SeenButton? OfferCardButton()
    {
        foreach (var b in Eyes.Buttons())
            if (b.Label == "Get it" && b.ObjectName != "GetItButton") return b;
        return null;
    }

    private IEnumerable<object?> AcceptOffer(SeenButton offer)
    {
        doing = "taking a rewarded offer";
        double until = Now + 4;
        while (Now < until)
        {
            if (OfferCardButton() is not { } b) yield break;
            if (b.Enabled)
            {
                foreach (var s in Tap(b)) yield return s;
                Mark("offer", "watched a video for an offer");
                foreach (var s in WaitUntil(() => Eyes.FullScreenAd().Covered, 3, "the video")) yield return s;
                yield break;
            }
            foreach (var s in Wait(0.25)) yield return s;
        }
        // No video came: the card is closed.
        foreach (var s in CloseFront("an offer without a video")) yield return s;
    }

    private IEnumerable<object?> CloseFront(string what)
    {
        doing = "closing " + what;
        if (Eyes.Button("CloseButton") is { } close) foreach (var s in Tap(close)) yield return s;
        else foreach (var s in Wait(0.5)) yield return s;
    }

    // ---- what covers the screen --------------------------------------------------------------------------

    private IEnumerable<object?> DismissAd()
    {
        doing = "watching an ad";
        double until = Now + 40;
        while (Now < until)
        {
            var (covered, close) = Eyes.FullScreenAd();
            if (!covered) yield break;
            // A rewarded video pays only when watched to the end: close it once it says so.
            bool rewarded = Eyes.Texts().Any(t => t.Value.StartsWith("Reward", StringComparison.Ordinal) || t.Value.EndsWith("s left", StringComparison.Ordinal));
            bool earned = Eyes.Texts().Any(t => t.Value == "Reward earned!");
            if (close is { } c && (!rewarded || earned || c.Value == "Skip"))
            {
                foreach (var s in TapAt(c.Centre)) yield return s;
                foreach (var s in Wait(0.5)) yield return s;
                continue;
            }
            foreach (var s in Wait(0.25)) yield return s;
        }
    }

    /// <summary>The kiosk's shop: its two videos (all the tables collected, every trough filled) when they are offered, then closed.</summary>
    private IEnumerable<object?> ShopVisit()
    {
        doing = "in the shop";
        foreach (var s in Wait(0.3)) yield return s;
        foreach (var name in new[] { "ButtonCollectAll", "ButtonFeedAll" })
            if (!DeclineOffers && Eyes.Button(name) is { Enabled: true } video)
            {
                foreach (var s in Tap(video)) yield return s;
                Mark("offer", "watched a video in the shop: " + video.Label);
                yield break; // the video plays; the shop is seen again after it
            }
        foreach (var s in CloseFront("the shop")) yield return s;
        foreach (var s in Walk(Eyes.KeeperPosition + new Vector3(0, 0, 4f), 1f, "away from the kiosk", limit: 3)) yield return s;
    }

    /// <summary>The big tiles of the first-skin question (a new player picks the keeper's look before the tutorial).</summary>
    private SeenButton? FirstSkinChoice()
    {
        foreach (var b in Eyes.Buttons())
            if (b.Enabled && b.ObjectName.StartsWith("Choose", StringComparison.Ordinal)) return b;
        return null;
    }

    private IEnumerable<object?> ChooseFirstSkin(SeenButton first)
    {
        doing = "choosing the keeper's look";
        // Any of them: the first tile on the screen.
        foreach (var s in TapThenSettle(first)) yield return s;
        Mark("skin", "chose the keeper's look " + first.ObjectName["Choose".Length..]);
    }

    private IEnumerable<object?> WelcomeBack()
    {
        doing = "answering the welcome-back popup";
        if (!DeclineOffers && Eyes.Button("RewardedWelcomeBack") is { Enabled: true } watch) return Tap(watch);
        if (Eyes.Button("NoThanksWelcomeBack") is { } no) return Tap(no);
        return Wait(0.5);
    }

    private void Avoid(string what, double seconds) => avoidUntil[what] = Now + seconds;

    private bool Allowed(string what) => Now >= avoidUntil.GetValueOrDefault(what, 0);

    private static string Name(ResourceType kind) => kind.ToString().ToLowerInvariant();
}
