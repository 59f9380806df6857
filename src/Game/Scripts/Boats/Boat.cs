/*
 * Fills the zoo with visitors and sells the two upgrades that govern them, seats and walking
 * speed. Start launches two routines that both wait for the game manager: one dresses the deck and
 * loads the stored values, the other places the first visitors and then hands over to the endless
 * trip loop. That loop and the upgrade methods meet in maxVisitorNumber and currentVisitorNumber,
 * so a bought upgrade can set the next trip going. The trigger handlers open the panel and give it
 * the upgrade methods as button callbacks. Each upgrade updates the fields, the stored values, the
 * gold and the panel in turn.
 */
using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;
using static Rerodazuvev.Game.Scripts.Shared.SceneServices;

namespace Rerodazuvev.Game.Scripts.Boats;

/// <summary>
/// The boat at the jetty: it sets how many visitors the zoo holds and how fast they walk, places the visitors
/// already paid for when the zoo starts, and then brings a deck of new visitors whenever there is room.
/// The keeper upgrades both values here with gold.
/// </summary>
public sealed class Boat : Component, IVisitorSupply, IBoatUpgrades, IVisitorWaypoints
{
    public const int AVERAGE_DELAY_BETWEEN_VISITS = 40;
    public const float TIME_FOR_VISITOR_TO_LEAVE_BOAT = 6.0f;
    public const float BASE_VISITOR_SPEED = 1.15f;
    public const int MIN_VISITOR_SPEED_FACTOR = SavedKeys.MinVisitorSpeed;
    public const int SPEED_FACTOR_GAIN_PER_UPGRADE = SavedKeys.VisitorSpeedGainPerUpgrade;
    public const int MAX_VISITOR_SPEED = SavedKeys.MaxVisitorSpeed;
    public const string BOAT_LOOP_CLIP = "BoatLoop";
    public const string PATH_AREA = GameNavAreas.PathName;
    public const string VISITOR_ONLY_AREA = GameNavAreas.VisitorOnlyName;
    public const float SPAWN_SEARCH_DISTANCE = 100f;
    public const float WAYPOINT_SPHERE_RADIUS = 50f;
    public const float WAYPOINT_SEARCH_DISTANCE = 50f;
    /// <summary>Random footpath points tried before giving up on one call.</summary>
    public const int WAYPOINT_ATTEMPTS = 16;
    public const string MAX_VISITOR_PPREF = SavedKeys.BoatMaxVisitors;
    public const string MAX_VISITOR_UPGRADES_COUNT_PPREF = SavedKeys.BoatCapacityUpgradeCount;
    public const string VISITOR_SPEED_PPREF = SavedKeys.BoatVisitorSpeed;
    public const string VISITOR_SPEED_UPGRADES_COUNT_PPREF = SavedKeys.BoatSpeedUpgradeCount;
    public const string MAX_PRICE_TEXT = "Max";
    /// <summary>Capacity upgrades there are (one price each); a full boat brings its seats' worth of visitors per upgrade.</summary>
    public const int MAX_VISITOR_UPGRADES = SavedKeys.BoatCapacityUpgrades;
    public const int MAX_VISITOR_NUMBER = SavedKeys.MaxVisitors;

    /// <summary>
    /// Indexed by the number of upgrades already bought, so entry 0 is the price of the first one.
    /// That price is 0: a new boat holds no visitors, and the trip loop stays idle until the first
    /// upgrade is taken.
    /// </summary>
    public static readonly int[] MAX_VISITOR_NUMBER_PRICES =
    {
        0, 600, 3000, 10000, 15000, 25000, 40000, 80000, 150000, 300000,
        500000, 900000, 1250000, 1700000, 3500000, 7000000, 15000000, 27000000, 50000000, 100000000,
        150000000, 200000000, 350000000, 500000000, 650000000, 800000000, 1000000000,
    };

    /// <summary>
    /// Indexed by speed upgrades already bought: the first costs 100, the tenth 320000000.
    /// </summary>
    public static readonly int[] VISITOR_SPEED_PRICES =
    {
        100, 1000, 6000, 25000, 60000, 150000, 1000000, 6000000, 15000000, 320000000,
    };

    // ---- set in the scene ------------------------------------------------------------------
    public IBoatPanel? uIBoatManager;
    public GameManager? gameManager;
    public InventoryManager? inventoryManager;
    [Required] public GameObject visitorsParentObject = null!;
    public IClipAnimation? boatAnimation;
    /// <summary>
    /// The passengers shown on deck. The living entries decide both how many visitors one trip
    /// lands and how many places one capacity upgrade adds, so changing this list changes the
    /// balance of the upgrades too.
    /// </summary>
    public List<VisitorSkinManager> fakeVisitors = new();
    /// <summary>
    /// Must carry a Visitor component, or every copy is destroyed again right after it is made. A
    /// skin manager and a navigation agent are optional.
    /// </summary>
    [Required] public GameObject visitorTemplate = null!;

    // ---- state --------------------------------------------------------------------------------
    public int maxVisitorNumber;
    /// <summary>
    /// Visitors counted against the limit. This class only adds to it, one for each visitor really
    /// created; it may exceed maxVisitorNumber, because a trip lands its whole deck.
    /// </summary>
    public int currentVisitorNumber;
    public int maxVisitorUpgradesCount;
    /// <summary>
    /// Walking speed in percent of BASE_VISITOR_SPEED, kept as a whole number so that it can be
    /// stored and stepped exactly.
    /// </summary>
    public int currentVisitorSpeedFactor = MIN_VISITOR_SPEED_FACTOR;
    public int visitorSpeedUpgradesCount;
    public bool isCanvasOpen;

    [NotCopied] private bool storedValuesLoaded;
    [NotCopied] private Func<bool>? hasRoom;

    /// <summary>
    /// Factor 100 gives 1.15 and factor 150 gives 1.725. Dividing by 100f keeps the fraction; an
    /// integer division would turn 105 into 1.
    /// </summary>
    public float CurrentVisitorSpeed => currentVisitorSpeedFactor / 100f * BASE_VISITOR_SPEED;

    protected override void Start()
    {
        if (!gameManager.IsAlive()) gameManager = FindFirstObjectByType<GameManager>();
        if (!inventoryManager.IsAlive()) inventoryManager = FindFirstObjectByType<InventoryManager>();
        StartRoutine(SetUp());
        StartRoutine(SpawnInitialVisitors());
    }

    private bool IsGameReady() => gameManager.IsAlive() && gameManager.isReady;

    /// <summary>
    /// Passengers are hidden while their skins are chosen and shown again only after the stored
    /// values are loaded. Nothing yields after the first wait, so all of it happens in one step.
    /// </summary>
    private IEnumerator SetUp()
    {
        yield return Wait.Until(IsGameReady);
        isCanvasOpen = false;
        foreach (var passenger in fakeVisitors)
        {
            if (!passenger.IsAlive()) continue;
            passenger.GameObject.SetActive(false);
            passenger.SetupSkin();
        }
        LoadStoredValues();
        foreach (var passenger in fakeVisitors)
            if (passenger.IsAlive()) passenger.GameObject.SetActive(true);
    }

    private IEnumerator SpawnInitialVisitors()
    {
        yield return Wait.Until(IsGameReady);
        // Both start routines wait for the same condition, so this one does not rely on the other
        // having run first. Without the values maxVisitorNumber could still be 0 and no paid
        // visitor would be placed.
        if (!storedValuesLoaded) LoadStoredValues();
        int pathMask = NavAreas.MaskOf(PATH_AREA);
        for (int i = 0; i < maxVisitorNumber; i++) SpawnSingleVisitor(GetRandomVisitorWaypoint(), pathMask);
        // Trips start only after the first visitors are counted. Started earlier, the loop would
        // see an empty zoo and land a deck on top of them.
        StartRoutine(RunTrips());
    }

    private IEnumerator RunTrips()
    {
        // Reads both fields afresh at each check, so a raised limit or a lowered count ends the
        // wait. The comparison is strict: with 0 of 0 or 12 of 12 no boat unloads.
        hasRoom ??= () => currentVisitorNumber < maxVisitorNumber;
        int jettyMask = NavAreas.MaskOf(VISITOR_ONLY_AREA);
        while (true)
        {
            yield return Wait.Until(hasRoom);
            // Room for one is enough to land everybody: with a limit of 10, 9 visitors present and
            // 4 passengers, the count goes to 13, and the next trip waits until it is below 10.
            SpawnMultipleVisitorsFromBoat(jettyMask);
            yield return Wait.Seconds(TIME_FOR_VISITOR_TO_LEAVE_BOAT);

            var animation = Alive(boatAnimation);
            animation?.Play();
            // The clip is split in two so the deck is refilled halfway through it, while the wait
            // before it gives the passengers time to go ashore. Without an animation or clip
            // length both halves last 0 seconds and only that wait paces the trips.
            float half = (animation?.GetClipLength(BOAT_LOOP_CLIP) ?? 0f) / 2f;
            yield return Wait.Seconds(half);

            foreach (var passenger in fakeVisitors)
            {
                if (!passenger.IsAlive()) continue;
                // New skins are drawn before the passengers reappear, so the next deck does not
                // look like the one that just landed.
                passenger.SetupSkin();
                passenger.GameObject.SetActive(true);
            }
            yield return Wait.Seconds(half);
        }
    }

    // ---- stored values -------------------------------------------------------------------------

    public string GetUniqueId() => ObjectId.For(GameObject);

    /// <summary>
    /// Puts the boat's own id before every stored name, so two boats with different ids keep
    /// separate upgrades. If the id changes, the values stored under the old one are no longer
    /// found.
    /// </summary>
    private string Key(string suffix) => GetUniqueId() + suffix;

    private void LoadStoredValues()
    {
        // The start places this many visitors at once: never more than every upgrade bought can hold.
        maxVisitorNumber = ReadStored(MAX_VISITOR_PPREF, 0, 0, MAX_VISITOR_NUMBER);
        maxVisitorUpgradesCount = ReadStored(MAX_VISITOR_UPGRADES_COUNT_PPREF, 0, 0, MAX_VISITOR_UPGRADES);
        currentVisitorSpeedFactor = ReadStored(VISITOR_SPEED_PPREF, MIN_VISITOR_SPEED_FACTOR, MIN_VISITOR_SPEED_FACTOR, MAX_VISITOR_SPEED);
        visitorSpeedUpgradesCount = ReadStored(VISITOR_SPEED_UPGRADES_COUNT_PPREF, 0, 0, SavedKeys.VisitorSpeedUpgrades);
        storedValuesLoaded = true;
    }

    /// <summary>
    /// Returns the stored number when it lies in min to max, both included; otherwise it logs a
    /// warning and returns the nearest bound. A stored speed of 170 is read as 150, one of 90 as
    /// 100. The corrected number is not written back here, so the warning returns at the next load
    /// until an upgrade overwrites it.
    /// </summary>
    private int ReadStored(string suffix, int defaultValue, int min, int max)
    {
        int stored = PlayerPrefs.GetInt(Key(suffix), defaultValue);
        if (stored >= min && stored <= max) return stored;
        int clamped = Math.Clamp(stored, min, max);
        Log.Warning($"Boat '{GetUniqueId()}': stored {suffix.TrimStart('_')} {stored} is out of range; using {clamped}.");
        return clamped;
    }

    /// <summary>The stored visitor limit (read at each call).</summary>
    public int GetMaxVisitorNumber() => Math.Clamp(PlayerPrefs.GetInt(Key(MAX_VISITOR_PPREF), 0), 0, MAX_VISITOR_NUMBER);

    /// <summary>The stored speed factor, 100 to 150 (read at each call).</summary>
    public int GetVisitorSpeed()
        => Math.Clamp(PlayerPrefs.GetInt(Key(VISITOR_SPEED_PPREF), MIN_VISITOR_SPEED_FACTOR), MIN_VISITOR_SPEED_FACTOR, MAX_VISITOR_SPEED);

    // ---- spawning ------------------------------------------------------------------------------------

    /// <summary>
    /// A random footpath point: the "Path" ground nearest to a random point within 50 units of the origin.
    /// When a draw finds no footpath near it, another is drawn; after <see cref="WAYPOINT_ATTEMPTS"/> misses the
    /// boat's own position is given, so a visitor always has somewhere to go.
    /// </summary>
    public Vector3 GetRandomVisitorWaypoint()
    {
        int pathMask = NavAreas.MaskOf(PATH_AREA);
        for (int attempt = 0; attempt < WAYPOINT_ATTEMPTS; attempt++)
        {
            var point = Visitor.RandomInsideUnitSphere() * WAYPOINT_SPHERE_RADIUS;
            if (NavMesh.SamplePosition(point, out var hit, WAYPOINT_SEARCH_DISTANCE, pathMask)) return hit.Position;
        }
        return Transform.Position;
    }

    /// <summary>
    /// Returns null, and leaves the count alone, when no visitor could be made. The skin is set
    /// before the visitor is enabled, so a template whose Visitor is disabled does not start to act
    /// before it is dressed.
    /// </summary>
    public Visitor? SpawnSingleVisitor(Vector3 position, int areaMask)
    {
        var visitor = CreateVisitor(position, areaMask);
        if (visitor is null) return null;
        visitor.GetComponent<VisitorSkinManager>()?.SetupSkin();
        visitor.Enabled = true;
        currentVisitorNumber++;
        return visitor;
    }

    /// <summary>Every passenger on the deck steps ashore as a visitor, one second after the other; a whole deck always lands.</summary>
    public void SpawnMultipleVisitorsFromBoat(int areaMask)
    {
        // Raised only for visitors really created, so the delays have no gaps: if the second of
        // three passengers is missing, the other two get 0 and 1.
        int order = 0;
        foreach (var passenger in fakeVisitors)
        {
            if (!passenger.IsAlive()) continue;
            passenger.GameObject.SetActive(false);
            var visitor = CreateVisitor(passenger.Transform.Position, areaMask);
            if (visitor is null) continue;
            // Copies the look of the passenger just hidden, so the same person seems to walk off
            // the deck.
            visitor.GetComponent<VisitorSkinManager>()?.MockSkin(passenger);
            visitor.startDelay = order++;
            visitor.Enabled = true;
            currentVisitorNumber++;
        }
    }

    private Visitor? CreateVisitor(Vector3 position, int areaMask)
    {
        // Snaps the wanted position to the nearest ground of the given areas within
        // SPAWN_SEARCH_DISTANCE; if there is none, the visitor appears at the boat itself.
        var place = NavMesh.SamplePosition(position, out var hit, SPAWN_SEARCH_DISTANCE, areaMask) ? hit.Position : Transform.Position;
        var turn = MathUtil.Euler(0f, GameRandom.Shared.Next(360), 0f);
        var copy = Instantiate(visitorTemplate, place, turn, visitorsParentObject.Transform);
        if (!copy.ActiveSelf) copy.SetActive(true);
        var visitor = copy.GetComponent<Visitor>();
        if (visitor is null)
        {
            Log.Warning($"Boat '{Name}': the visitor template carries no visitor.");
            Destroy(copy);
            return null;
        }
        var agent = copy.GetComponent<NavMeshAgent>();
        // The agent keeps its own copy of the speed, which is why a later speed upgrade has to go
        // through the visitors already present.
        if (agent is not null) agent.Speed = CurrentVisitorSpeed;
        return visitor;
    }

    // ---- the keeper at the boat --------------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other)
    {
        // Ignores everything but the player, and further entries while the flag is set. The flag
        // is set even when there is no panel, and leaving the trigger clears it.
        if (other.GameObject.Layer != GameLayers.Player || isCanvasOpen) return;
        int visitorPrice = EstimateMaxNumberOfVisitorUpgradePrice();
        int speedPrice = EstimateVisitorSpeedUpgradePrice();
        var panel = Panel;
        if (panel is not null)
        {
            panel.InitRender(maxVisitorNumber, currentVisitorSpeedFactor, MAX_VISITOR_SPEED, visitorPrice, speedPrice);
            panel.InitButtons(UpgradeNumberOfVisitor, UpgradeVisitorSpeedFactor);
            panel.ShowPanelBoat();
        }
        isCanvasOpen = true;
        var onboarding = SceneServices.Find<IBoatOnboarding>();
        onboarding?.CompleteReachBoat();
        onboarding?.ActivateAddVisitor();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer == GameLayers.Player) isCanvasOpen = false;
    }

    private IBoatPanel? Panel => Alive(uIBoatManager);

    // ---- upgrades ------------------------------------------------------------------------------------

    /// <summary>The next capacity upgrade's price, or −1 once all <see cref="MAX_VISITOR_UPGRADES"/> are bought.</summary>
    public int EstimateMaxNumberOfVisitorUpgradePrice()
        => maxVisitorUpgradesCount >= MAX_VISITOR_UPGRADES ? -1 : PriceAt(MAX_VISITOR_NUMBER_PRICES, maxVisitorUpgradesCount);

    public int EstimateVisitorSpeedUpgradePrice() => PriceAt(VISITOR_SPEED_PRICES, visitorSpeedUpgradesCount);

    /// <summary>
    /// Clamping keeps the index inside the table: a count past the end gives the last price, a
    /// negative one the first. Neither caller can therefore read outside its table.
    /// </summary>
    private static int PriceAt(int[] prices, int count) => prices[Math.Clamp(count, 0, prices.Length - 1)];

    public void UpgradeNumberOfVisitor()
    {
        int price = EstimateMaxNumberOfVisitorUpgradePrice();
        var inventory = inventoryManager.IsAlive() ? inventoryManager : null;
        // A negative price means sold out and has to be caught before the purchase, since it is no
        // amount to pay.
        if (price < 0 || inventory is null || !inventory.CanAfford(price, ResourceType.GOLD)) return;

        // Both values are written before the gold is taken, so the inventory's save holds the whole upgrade.
        maxVisitorNumber = Math.Min(MAX_VISITOR_NUMBER, maxVisitorNumber + CountPassengers());
        PlayerPrefs.SetInt(Key(MAX_VISITOR_PPREF), maxVisitorNumber);
        maxVisitorUpgradesCount = IntMath.SaturatingAdd(maxVisitorUpgradesCount, 1);
        PlayerPrefs.SetInt(Key(MAX_VISITOR_UPGRADES_COUNT_PPREF), maxVisitorUpgradesCount);
        inventory.ConsumeResource(price, ResourceType.GOLD);
        PlayerPrefs.Save();

        var panel = Panel;
        panel?.SetMaxNumberOfVisitors(maxVisitorNumber);
        // Asks again after the count has gone up, so the panel gets the price of the following
        // upgrade, or -1 when that was the last.
        panel?.SetMaxNumberOfVisitorsUgpradePrice(EstimateMaxNumberOfVisitorUpgradePrice());

        var onboarding = SceneServices.Find<IBoatOnboarding>();
        onboarding?.CompleteAddVisitor();
        onboarding?.ActivateCloseBoatPanel();
        Feedback();
        DesignEvents.Send(GAEvents.NUMBER_OF_VISITORS(maxVisitorNumber));
    }

    /// <summary>Five percent more walking speed, up to 150; at 150 there is nothing left to buy.</summary>
    public void UpgradeVisitorSpeedFactor()
    {
        // The factor, not the number of upgrades bought, decides when speed is sold out; the price
        // lookup has no sold-out value and would go on giving its last price.
        if (currentVisitorSpeedFactor >= MAX_VISITOR_SPEED) return;
        int price = EstimateVisitorSpeedUpgradePrice();
        var inventory = inventoryManager.IsAlive() ? inventoryManager : null;
        if (inventory is null || !inventory.CanAfford(price, ResourceType.GOLD)) return;

        // Both values are written before the gold is taken, so the inventory's save holds the whole upgrade.
        currentVisitorSpeedFactor = Math.Min(MAX_VISITOR_SPEED, currentVisitorSpeedFactor + SPEED_FACTOR_GAIN_PER_UPGRADE);
        PlayerPrefs.SetInt(Key(VISITOR_SPEED_PPREF), currentVisitorSpeedFactor);
        visitorSpeedUpgradesCount = IntMath.SaturatingAdd(visitorSpeedUpgradesCount, 1);
        PlayerPrefs.SetInt(Key(VISITOR_SPEED_UPGRADES_COUNT_PPREF), visitorSpeedUpgradesCount);
        inventory.ConsumeResource(price, ResourceType.GOLD);

        var panel = Panel;
        panel?.SetVisitorSpeedFactor(currentVisitorSpeedFactor, MAX_VISITOR_SPEED);
        // At the limit the panel gets a text in place of a number, so no price is offered that can
        // no longer be paid.
        if (currentVisitorSpeedFactor >= MAX_VISITOR_SPEED) panel?.SetVisitorSpeedFactorUpgradePrice(MAX_PRICE_TEXT);
        else panel?.SetVisitorSpeedFactorUpgradePrice(EstimateVisitorSpeedUpgradePrice());

        float speed = CurrentVisitorSpeed;
        // Visitors already in the zoo took their speed when they were created; inactive ones are
        // included so none keeps the old pace.
        foreach (var visitor in FindObjectsByType<Visitor>(includeInactive: true))
        {
            var agent = visitor.GetComponent<NavMeshAgent>();
            if (agent is not null) agent.Speed = speed;
        }

        PlayerPrefs.Save();
        Feedback();
    }

    /// <summary>
    /// Counts hidden passengers too, so an upgrade bought while the deck is empty adds as many
    /// places as one bought while it is full.
    /// </summary>
    private int CountPassengers()
    {
        int count = 0;
        foreach (var passenger in fakeVisitors) if (passenger.IsAlive()) count++;
        return count;
    }

    private static void Feedback()
    {
        SceneServices.Find<IAudioPlayer>()?.PlaySound("Upgrade");
        SceneServices.Find<IHaptics>()?.MediumPulse();
    }

}
