using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.Goals;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.ZooWorld;

/// <summary>
/// A plot the keeper buys with gold by standing on it: gold flows in a little every frame, partial payments
/// are remembered across runs, and once paid the plot shows its floor, objects and enclosure. A plot is only
/// offered when it touches walkable ground.
/// </summary>
public sealed class Platform : Component, IEnclosurePlatform
{
    public const string PLACEHOLDER_NAME = "Placeholder";
    public const string WAYPOINT_NAME = "Waypoint";
    public const float SCALE_FACTOR = 0.055f;
    public const float COST_STEP = 12.0f;
    public const int COST_ROUNDER = 10;
    public const float POW_EXPOSANT = 10.5f;
    /// <summary>
    /// Percent of the full price taken per Payment call, so per frame while paying; frame time
    /// plays no part.
    /// </summary>
    public const float PAYMENT_PERCENTAGE_PER_TICK = 1.5f;
    public const float NAV_SAMPLE_RADIUS = 100f;
    public const float WALKABLE_TOLERANCE_SQUARED = 1e-10f;
    public const float LOCK_WHILE_BUYING_SECONDS = 0.5f;

    /// <summary>Reachability sample directions: the four sides first, then the diagonals (not normalised).</summary>
    public static readonly Vector3[] raycastOrigins =
    {
        new(0, 0, -1), new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0),
        new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1),
    };

    // ---- set in the scene ------------------------------------------------------------------
    public int initialCost;
    public bool forcedPrice;
    public Vector3 COST_CENTER = Vector3.Zero;
    public int NOTABLE_COST_FACTOR = 5;
    public int UNLOCKED_PPREF_CODE = SavedKeys.PlotBought;
    public GameObject? floor;
    public GameObject? objectsHolder;
    public GameObject? enclosureObject;
    public GameObject? canvas;
    public GameObject? lockerCanvas;
    /// <summary>Optional: the sign's line saying what the plot becomes once bought (a path, a garden, whose enclosure).</summary>
    public ITextView? purposeText;
    /// <summary>Optional: the padlock's line pointing at the neighbours to buy first.</summary>
    public ITextView? lockerText;
    public PLATFORM_TYPE platformType;
    public Vector3 relativeCenterPosition = new(1, 0, 0);
    public bool defaultActive;
    /// <summary>Surfaces to sample; when empty, the world manager's surfaces are used.</summary>
    public List<IWalkableSurface> walkableSurfaces = new();

    public readonly Vector3 PLATFORM_LOCAL_CENTER = new(1, 0.47f, 0);
    public readonly float CHECK_DISTANCE = 4.5f;

    // ---- state --------------------------------------------------------------------------------
    public InventoryManager? inventoryManager;
    public int currentUserPayment;
    public GameObject? placeHolderObject;
    public ITextView? priceText;
    public bool isInitialized;
    public bool isPaying;
    public bool unlocked;
    public Transform? waypoint;
    /// <summary>
    /// The neighbours that are no walkable ground yet, as found by the last reachability pass: bit i stands for
    /// the sample <see cref="raycastOrigins"/>[i]. An enclosure plot can be bought once it is 0.
    /// </summary>
    public int neighboursToBuy;

    /// <summary>Raised once when the keeper completes a purchase (not by <see cref="CheatBuy"/>).</summary>
    public event Action? onPlatformBought;

    public int getInitialCost() => initialCost;

    public string GetUniqueId() => ObjectId.For(GameObject);

    public Transform? FindVisitorWaypoint() => Transform.Find(WAYPOINT_NAME);

    /// <summary>What the price sign shows now.</summary>
    public string PriceLabel { get; private set; } = string.Empty;

    /// <summary>The kind of the enclosure the plot holds; none for a path or garden.</summary>
    public ResourceType? EnclosureKind { get; private set; }

    /// <summary>What the sign says the plot becomes.</summary>
    public string PurposeLabel { get; private set; } = string.Empty;

    /// <summary>What the padlock's line says; empty while it can be bought.</summary>
    public string LockerLabel { get; private set; } = string.Empty;

    // ---- start-up -------------------------------------------------------------------------------

    public void InitPlatform()
    {
        // Has to come first: the test for a bought plot below reads the payment loaded here.
        BaseInit();
        placeHolderObject = floor.IsAlive() ? floor.Transform.Find(PLACEHOLDER_NAME)?.GameObject : null;
        placeHolderObject?.SetActive(true);

        if (defaultActive || currentUserPayment == UNLOCKED_PPREF_CODE)
        {
            unlocked = true;
            GameObject.SetActive(true);
            ActivatePlatform();
        }
        else
        {
            unlocked = false;
            // An unbought plot stays hidden until CheckReachable finds walkable ground beside it.
            GameObject.SetActive(false);
        }

        if (platformType == PLATFORM_TYPE.ENCLOSURE) waypoint = Transform.Find(WAYPOINT_NAME);
        isInitialized = true;
    }

    private void BaseInit()
    {
        priceText = canvas.IsAlive() ? canvas.GetComponentInChildren<ITextView>(includeInactive: true) : null;
        currentUserPayment = ReadStoredPayment();
        ShowRemainingPrice();
        inventoryManager = FindFirstObjectByType<InventoryManager>();
        if (!defaultActive) DefineCost();
        ShowPurpose();
    }

    private void ShowPurpose()
    {
        EnclosureKind = platformType == PLATFORM_TYPE.ENCLOSURE ? GetComponentInChildren<Enclos>(includeInactive: true)?.animalType : null;
        PurposeLabel = GoalTexts.PlotPurpose(platformType, EnclosureKind);
        if (purposeText is not null) purposeText.Text = PurposeLabel;
    }

    private int ReadStoredPayment()
    {
        int stored = PlayerPrefs.GetInt(GetUniqueId(), 0);
        // A missing key gives 0 and the bought code passes through. Other negative numbers, such
        // as -5, are logged and count as nothing paid.
        if (stored >= 0 || stored == UNLOCKED_PPREF_CODE) return stored;
        Log.Warning($"Platform '{GetUniqueId()}': stored payment {stored} is not valid; starting from 0.");
        return 0;
    }

    public void DefineCost()
    {
        if (!forcedPrice)
        {
            float d = Vector3.Distance(COST_CENTER, Transform.Position);
            initialCost = ComputePrice(d, platformType == PLATFORM_TYPE.ENCLOSURE ? NOTABLE_COST_FACTOR : 1);
        }
        // The label depends on the price as well as the payment, so it is written again after the
        // price may have changed.
        ShowRemainingPrice();
    }

    /// <summary>12 gold per unit of distance plus a steep power term, rounded down to a multiple of 10.</summary>
    public static int ComputePrice(float distance, int factor)
    {
        // At distance 20 the linear part is 240 and the power part 1.1^10.5, about 2.72. Factor 1
        // gives 242.72 and a price of 240; factor 5 gives 1213.6 and a price of 1210, because the
        // factor is applied before rounding down.
        float raw = COST_STEP * distance + MathF.Pow(SCALE_FACTOR * distance, POW_EXPOSANT);
        raw *= factor;
        return IntMath.Truncate(raw) / COST_ROUNDER * COST_ROUNDER;
    }

    private void ShowRemainingPrice()
    {
        // A stored payment above the price (the price changed since) means nothing is left to pay, never a negative price.
        PriceLabel = GoldTextFormat.Format(Math.Max(0, IntMath.SaturatingAdd(initialCost, -currentUserPayment)));
        if (priceText is not null) priceText.Text = PriceLabel;
    }

    // ---- the keeper on the plot --------------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other)
    {
        if (unlocked || !isInitialized) return;
        if (other.GameObject.Layer != GameLayers.Player) return;
        // An enclosure's surroundings are tested only on entry, not again during payment; other
        // plots start paying at once.
        if (platformType != PLATFORM_TYPE.ENCLOSURE || CheckIfUnlockableCanBeBought()) isPaying = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (unlocked || !isInitialized) return;
        if (other.GameObject.Layer != GameLayers.Player) return;
        isPaying = false;
        StorePayment();
    }

    protected override void Update()
    {
        if (isPaying) Payment();
    }

    /// <summary>
    /// Does one thing per call: takes a step of gold, completes the purchase, or stops for lack of
    /// gold. The last step only fills the payment, so Buy runs on the following call. A price of 0,
    /// or a stored payment above the price, goes straight to Buy.
    /// </summary>
    public void Payment()
    {
        var inventory = inventoryManager.IsAlive() ? inventoryManager : null;
        int gold = inventory?.GetResourceAmmount(ResourceType.GOLD) ?? 0;
        if (currentUserPayment < initialCost && gold > 0)
        {
            // Rounding up keeps the step at 1 or more for a positive price. A price of 1210 gives
            // 18.15, so 19 per call: 63 full steps make 1197 and the 64th takes the remaining 13.
            int step = IntMath.Ceiling(initialCost * (PAYMENT_PERCENTAGE_PER_TICK / 100f));
            Pay(inventory!, Math.Min(step, initialCost - currentUserPayment));
            ShowRemainingPrice();
            return;
        }
        if (currentUserPayment >= initialCost)
        {
            Buy();
            return;
        }
        // Reached with gold still owed and none held, or no living inventory. The partial payment
        // is saved, and the keeper has to leave and enter again to resume.
        StorePayment();
        isPaying = false;
    }

    public void Pay(InventoryManager inventory, int ammount)
    {
        // May take less than asked when the keeper holds less; the rest stays owed for later
        // calls.
        int taken = Math.Min(inventory.GetResourceAmmount(ResourceType.GOLD), ammount);
        if (taken <= 0) return;
        currentUserPayment += taken;
        // Written before the inventory flushes its own change, so the gold is never gone from both places.
        PlayerPrefs.SetInt(GetUniqueId(), currentUserPayment);
        inventory.ConsumeResource(taken, ResourceType.GOLD);
        SceneServices.Find<ICoinThrower>()?.InstantiateMoney(Transform.TransformPoint(PLATFORM_LOCAL_CENTER));
    }

    private void StorePayment()
    {
        PlayerPrefs.SetInt(GetUniqueId(), currentUserPayment);
        PlayerPrefs.Save();
    }

    public void Buy()
    {
        currentUserPayment = UNLOCKED_PPREF_CODE;
        PlayerPrefs.SetInt(GetUniqueId(), UNLOCKED_PPREF_CODE);
        var keeper = SceneServices.Find<IKeeper>();
        if (platformType == PLATFORM_TYPE.ENCLOSURE)
        {
            if (keeper is not null)
            {
                // The lock is not released in this branch, unlike the timed lock for other plots.
                // The keeper is moved to the waypoint in x and z but keeps its own height.
                keeper.LockMovement();
                if (waypoint.IsAlive())
                {
                    var at = keeper.Transform.Position;
                    var to = waypoint.Position;
                    keeper.Transform.Position = new Vector3(to.X, at.Y, to.Z);
                }
            }
        }
        else if (keeper is not null) StartRoutine(LockPlayerWhileBuying(keeper));

        // Activation comes before the animation and the event, because it switches on the floor
        // that is animated and that the ground rebuild must find.
        ActivatePlatform();
        PlayerPrefs.Save();
        if (floor.IsAlive()) floor.GetComponent<IAnimationPlayer>()?.PlayDefault();
        onPlatformBought?.Invoke();
        SceneServices.Find<IOnboarding>()?.CompleteReachPlatformToBuy();
        // Without this the next Update would charge again, since the bought code is lower than the
        // price.
        isPaying = false;
    }

    public IEnumerator LockPlayerWhileBuying(IKeeper playerManager)
    {
        playerManager.LockMovement();
        yield return Wait.Seconds(LOCK_WHILE_BUYING_SECONDS);
        // The keeper may be destroyed during the wait, so an engine object is released only if
        // still alive; a keeper of another kind has no such state to check.
        if (playerManager is not EngineObject k || k.IsAlive()) playerManager.ResetGamePhase();
    }

    /// <summary>Marks the plot bought without payment (developer key).</summary>
    public void CheatBuy()
    {
        currentUserPayment = UNLOCKED_PPREF_CODE;
        PlayerPrefs.SetInt(GetUniqueId(), UNLOCKED_PPREF_CODE);
        var keeper = SceneServices.Find<IKeeper>();
        if (keeper is not null && GameObject.ActiveInHierarchy) StartRoutine(LockPlayerWhileBuying(keeper));
        ActivatePlatform();
    }

    public void ActivatePlatform()
    {
        unlocked = true;
        if (platformType == PLATFORM_TYPE.ENCLOSURE)
        {
            var enclos = GetComponentInChildren<Enclos>(includeInactive: true);
            if (enclos is not null)
            {
                var kind = enclos.animalType;
                if (kind != ResourceType.ELEPHANT && !KindUnlocks.IsUnlocked(kind))
                    DesignEvents.Send(GAEvents.UNLOCK_ENCLOSURE(SavedKeys.KindUnlocked(kind)));
                KindUnlocks.Unlock(kind);
                PlayerPrefs.Save();
            }
        }
        if (canvas.IsAlive()) canvas.SetActive(false);
        if (placeHolderObject.IsAlive()) placeHolderObject.SetActive(false);
        if (floor.IsAlive()) floor.SetActive(true);
        if (objectsHolder.IsAlive()) objectsHolder.SetActive(true);
        if (enclosureObject.IsAlive()) enclosureObject.SetActive(true);
    }

    // ---- reachability ----------------------------------------------------------------------------------

    public void CheckReachable()
    {
        if (unlocked) return;
        GameObject.SetActive(IsReachable());
        if (platformType != PLATFORM_TYPE.ENCLOSURE) return;
        neighboursToBuy = NeighboursNotWalkable();
        ManageCanvasImage(neighboursToBuy == 0);
        LockerLabel = GoalTexts.BuyFirst(neighboursToBuy);
        if (lockerText is not null) lockerText.Text = LockerLabel;
    }

    public void ManageCanvasImage(bool canBeBought)
    {
        if (lockerCanvas.IsAlive()) lockerCanvas.SetActive(!canBeBought);
    }

    /// <summary>Shown once one of the four side samples lies on walkable ground.</summary>
    public bool IsReachable()
    {
        if (defaultActive || unlocked) return true;
        bool any = false;
        // Relies on the four sides standing first in raycastOrigins; reordering that array would
        // change which plots are offered.
        for (int i = 0; i < 4; i++) any |= IsSampleWalkable(raycastOrigins[i]);
        return any;
    }

    /// <summary>An enclosure plot can be paid for only when walkable ground surrounds it on all eight sides.</summary>
    public bool CheckIfUnlockableCanBeBought() => NeighboursNotWalkable() == 0;

    /// <summary>Bit i is set when the sample <see cref="raycastOrigins"/>[i] is off the walkable ground.</summary>
    public int NeighboursNotWalkable()
    {
        int missing = 0;
        for (int i = 0; i < raycastOrigins.Length; i++)
            if (!IsSampleWalkable(raycastOrigins[i])) missing |= 1 << i;
        return missing;
    }

    /// <summary>Where the sample <see cref="raycastOrigins"/>[<paramref name="index"/>] lies, in the world.</summary>
    public Vector3 NeighbourSamplePoint(int index) => Transform.TransformPoint(relativeCenterPosition + raycastOrigins[index] * CHECK_DISTANCE);

    private bool IsSampleWalkable(Vector3 direction)
    {
        // The offset is in the plot's own space and turns with it. With the default centre,
        // direction (0, 0, -1) samples (1, 0, -4.5) and the diagonal (-1, 0, -1) samples (-3.5, 0,
        // -4.5).
        var sample = Transform.TransformPoint(relativeCenterPosition + direction * CHECK_DISTANCE);
        var found = FindClosestNavMeshPoint(sample);
        float dx = found.X - sample.X, dz = found.Z - sample.Z;
        // A point on the surface comes back with its own x and z, so nearly no shift means
        // walkable. Height is ignored, as the ground may lie above or below the sample.
        return dx * dx + dz * dz < WALKABLE_TOLERANCE_SQUARED;
    }

    /// <summary>The nearest walkable point within 100 units, or this plot's own position when there is none.</summary>
    public Vector3 FindClosestNavMeshPoint(Vector3 position)
    {
        // The plot's own list replaces the world manager's surfaces rather than adding to them.
        var surfaces = walkableSurfaces.Count > 0 ? walkableSurfaces : WorldManager.instance.IsAlive() ? WorldManager.instance.navMeshSurfaces : null;
        bool found = false;
        Vector3 best = default;
        float bestDistance = float.MaxValue;
        if (surfaces is not null)
        {
            foreach (var surface in surfaces)
            {
                if (!surface.SamplePosition(position, out var hit, NAV_SAMPLE_RADIUS, IWalkableSurface.AllAreas)) continue;
                float distance = Vector3.DistanceSquared(hit, position);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = hit;
                    found = true;
                }
            }
        }
        // With the default centre the plot's own position lies away from the samples, so finding
        // no ground counts as not walkable.
        return found ? best : Transform.Position;
    }
}
