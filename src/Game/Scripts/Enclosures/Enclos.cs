/*
 * Runs one zoo enclosure. Start loads the stored counts, food and gold, places animal models and
 * settles the time away; after that a routine eats food once a minute while GenerateGold adds
 * visitors' payments, and the claim methods move gold into the inventory. Animal counts, upgrades
 * and gold are written as they change, but food eaten by the routine reaches storage only with
 * PersistStats or a refill. Income and consumption are derived from numberOfAnimals by
 * ComputeAllStats, so it has to run after that count changes. The panel is optional and holds no
 * state of record; new values are pushed into it.
 */
using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Game.Scripts.Config;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// An enclosure: animals of one kind, a food store that runs down every minute, and the gold visitors
/// leave until the keeper collects it. Its state is stored under keys built from <see cref="GetUniqueId"/>.
/// </summary>
public sealed class Enclos : Component, IEnclosure
{
    public const string NUMBER_OF_ANIMALS_PPREF = SavedKeys.EnclosureAnimals;
    public const string ADD_ANIMAL_UPGRADE_COUNT_PPREF = SavedKeys.EnclosureAnimalsAdded;
    public const string MAX_FOOD_PPREF = SavedKeys.EnclosureMaxFood;
    public const string INCREASE_FOOD_UPGRADE_COUNT_PPREF = SavedKeys.EnclosureFoodUpgrades;
    public const string CURRENT_FOOD_PPREF = SavedKeys.EnclosureCurrentFood;
    public const string GOLD_PPREF = SavedKeys.EnclosureGold;
    public const string SPAWN_TAG = "Spawn";

    /// <summary>
    /// Share of the normal gold rate paid for time away when the player was not connected or the
    /// application is resuming; otherwise ManageOfflineGains pays the full rate.
    /// </summary>
    public const float OFFLINE_GAIN_FACTOR = 0.1f;
    public const int FOOD_MINIMAL_CAPACITY = SavedKeys.FoodMinimalCapacity;
    public const int MAX_FOOD_INCREASE_PER_UPGRADE = SavedKeys.FoodIncreasePerUpgrade;
    public const int MAX_FOOD_UPGRADES = SavedKeys.FoodUpgrades;
    public const float DELAY_BETWEEN_FOOD_DECREASE = 60f;
    public const float AVERAGE_DELAY_BETWEEN_VISITS = 40f;
    /// <summary>
    /// Lowest vertical scale of the food pile, so an empty store still shows a thin layer instead
    /// of a mesh flattened to zero.
    /// </summary>
    public const float MIN_FOOD_PILE_HEIGHT = 0.05f;

    /// <summary>
    /// Indexed by the number of upgrades already bought: the first costs 50, the fourth 400. It
    /// needs an entry for every count below MAX_FOOD_UPGRADES, or EstimateIncreaseFoodUpgradePrice
    /// would read past its end.
    /// </summary>
    public static readonly int[] INCREASE_MAX_FOOD_UPGRADE_PRICES =
    {
        50, 100, 200, 400, 1000, 3000, 7500, 17000, 28000, 45000,
        89000, 150000, 300000, 600000, 1000000, 2000000, 4000000, 8000000, 16000000, 32000000,
    };

    /// <summary>
    /// In percent, not as a fraction: 1 means that each AddFood call adds one hundredth of the
    /// capacity.
    /// </summary>
    public readonly float FOOD_PERCENTAGE_TO_ADD_WHEN_FILLING = 1f;

    // ---- set in the scene ------------------------------------------------------------------
    public ResourceType animalType = ResourceType.ELEPHANT;
    public GameObject? animalTemplate;
    public IEnclosurePanel? uiEnclosManager;
    public object? foodSprite;
    public GameObject? outOfFoodSignSprite;
    public int baseIncomePerAnimal = 10;
    public int foodConsumptionPerAnimal = 1;
    public int maxVisualAnimalCapacity = 3;
    /// <summary>The food pile in the feeder; the feeder supplies it.</summary>
    public GameObject? foodMesh;

    // ---- state --------------------------------------------------------------------------------
    public List<Transform> animalsSpawns = new();
    /// <summary>
    /// Counts placements started, not models standing in the scene: PlaceAnimal raises it before it
    /// waits for the game to be ready.
    /// </summary>
    public int currentVisualAnimals;
    public Transform? waypoint;
    public IMoneyTable? moneyTable;
    public IFoodFiller? foodFiller;
    public InventoryManager? inventoryManager;
    public GameManager? gameManager;

    public int numberOfAnimals;
    public int addAnimalUpgradeCount;
    /// <summary>
    /// This and totalFoodConsumption are results of ComputeAllStats and are not stored; setting
    /// them by hand lasts only until its next run.
    /// </summary>
    public int currentIncomePerVisitor;
    public int totalFoodConsumption;
    public int maxFoodCapacity = FOOD_MINIMAL_CAPACITY;
    public int increaseFoodUpgradeCount;
    public int currentFoodCapacity;
    public int currentGold;

    public bool offlineEarningsDone { get; private set; }
    /// <summary>
    /// Gold from the last ManageOfflineGains run. It is already part of currentGold, so paying it
    /// out elsewhere requires WithdrawOfflineEarnings first, or it would count twice.
    /// </summary>
    public int offlineEarnings { get; private set; }

    /// <summary>
    /// Null while no decrease is scheduled. StartFoodDecrease and StopFoodDecrease keep it in step
    /// with the routine, and DecreaseFood clears it when it ends by itself.
    /// </summary>
    private Routine? foodDecreaseRoutine;

    public bool IsFoodDecreaseRunning => foodDecreaseRoutine is { IsRunning: true };

    /// <summary>
    /// The order matters: consumption and income must be computed before the time away is settled,
    /// and the gold must be loaded before the money table is given this enclosure.
    /// </summary>
    protected override void Start()
    {
        gameManager = FindFirstObjectByType<GameManager>();
        inventoryManager = FindFirstObjectByType<InventoryManager>();
        foodFiller = GetComponentInChildren<IFoodFiller>(includeInactive: true);

        numberOfAnimals = ReadStored(NUMBER_OF_ANIMALS_PPREF, 0, 0, SavedKeys.MaxAnimalsPerKind);
        addAnimalUpgradeCount = ReadStored(ADD_ANIMAL_UPGRADE_COUNT_PPREF, 0, 0, SavedKeys.MaxAnimalsPerKind);
        increaseFoodUpgradeCount = ReadStored(INCREASE_FOOD_UPGRADE_COUNT_PPREF, 0, 0, MAX_FOOD_UPGRADES);
        currentGold = ReadStored(GOLD_PPREF, 0, 0, int.MaxValue);

        waypoint = GetComponentInParent<IEnclosurePlatform>(includeInactive: true)?.FindVisitorWaypoint();

        ComputeAllStats();
        GatherSpawns();
        PlaceMissingAnimals();
        ShowFoodOnSign();

        moneyTable = GetComponentInChildren<IMoneyTable>(includeInactive: true);
        moneyTable?.Init(this);

        // The largest accepted capacity is the minimum plus all upgrades, so a stored value beyond
        // what can be bought is brought back to that limit.
        maxFoodCapacity = ReadStored(MAX_FOOD_PPREF, FOOD_MINIMAL_CAPACITY,
            FOOD_MINIMAL_CAPACITY, FOOD_MINIMAL_CAPACITY + MAX_FOOD_INCREASE_PER_UPGRADE * MAX_FOOD_UPGRADES);
        // Read after the capacity, which is its upper bound; in the other order the food would be
        // clamped against the field's default.
        currentFoodCapacity = ReadStored(CURRENT_FOOD_PPREF, 0, 0, maxFoodCapacity);
        ScaleFoodMesh();
        StartFoodDecrease();
        // Comes last because it works on the loaded food and the computed consumption, and
        // replaces currentGold with the stored gold plus the gain.
        ManageOfflineGains(false);
    }

    /// <summary>
    /// Compares before switching, so SetActive is called only when the store becomes empty or is
    /// filled again, not every frame.
    /// </summary>
    protected override void Update()
    {
        var sign = outOfFoodSignSprite;
        if (!sign.IsAlive()) return;
        bool empty = currentFoodCapacity <= 0;
        if (sign.ActiveSelf != empty) sign.SetActive(empty);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Visitors and other colliders pass through without opening the panel or advancing the
        // onboarding.
        if (other.GameObject.Layer != GameLayers.Player) return;
        var keeper = other.GetComponentInParent<IKeeper>(includeInactive: true);
        // IKeeper is an interface, so it is matched as an EngineObject first to ask whether the
        // object behind it still exists.
        if (keeper is EngineObject k && k.IsAlive()) keeper.LockMovement();
        InitUiEnclosManager();
        var onboarding = SceneServices.Find<IOnboarding>();
        onboarding?.CompleteReachEnclosure();
        onboarding?.ActivateAddElephant();
        onboarding?.ActivateClickFillFood();
        onboarding?.ActivateClosePanelEnclosure();
    }

    // ---- identity and stored values ---------------------------------------------------------

    /// <summary>The object's name and the squared distance of its world position.</summary>
    public string GetUniqueId() => ObjectId.For(GameObject);

    /// <summary>
    /// The id depends on the object's name and position, so renaming or moving an enclosure in the
    /// scene makes it look under new keys and start from the default values.
    /// </summary>
    private string Key(string suffix) => GetUniqueId() + suffix;

    /// <summary>
    /// Brings a stored number into its allowed range and logs when it had to. For example, 900
    /// stored food with a capacity of 200 is loaded as 200. The corrected number is not written
    /// back here; storage keeps the old one until the next Write for that key.
    /// </summary>
    private int ReadStored(string suffix, int defaultValue, int min, int max)
    {
        int stored = PlayerPrefs.GetInt(Key(suffix), defaultValue);
        if (stored >= min && stored <= max) return stored;
        int clamped = Math.Clamp(stored, min, max);
        Log.Warning($"Enclosure '{GetUniqueId()}': stored {suffix.TrimStart('_')} {stored} is out of range; using {clamped}.");
        return clamped;
    }

    /// <summary>
    /// Sets the value without flushing. Callers group several writes and then call PlayerPrefs.Save
    /// once, so related values are saved together.
    /// </summary>
    private void Write(string suffix, int value) => PlayerPrefs.SetInt(Key(suffix), value);

    /// <summary>
    /// Covers only food and gold, because the counts and the capacity are written by the methods
    /// that change them.
    /// </summary>
    public void PersistStats()
    {
        Write(CURRENT_FOOD_PPREF, currentFoodCapacity);
        Write(GOLD_PPREF, currentGold);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Besides saving, registers a food snapshot with EnclosureTimeTools, from which the delay
    /// until the next feeding reminder is predicted.
    /// </summary>
    public void PersistStatsForOfflineIncome()
    {
        PersistStats();
        EnclosureTimeTools.RegisterEnclosure(this);
    }

    /// <summary>
    /// The interface asks for properties while the class keeps public fields of the same names, and
    /// a field cannot implement an interface member, hence these explicit forwards.
    /// </summary>
    ResourceType IEnclosure.animalType => animalType;
    int IEnclosure.currentGold => currentGold;
    int IEnclosure.currentIncomePerVisitor => currentIncomePerVisitor;

    /// <summary>How many of the scene's enclosures, shown or not, have their kind unlocked.</summary>
    public static int CountUnlocked()
    {
        int count = 0;
        foreach (var enclos in FindObjectsByType<Enclos>(includeInactive: true))
            if (enclos.IsUnlocked()) count++;
        return count;
    }

    /// <summary>
    /// Elephants need no unlocking, so an enclosure of that kind counts as open whatever
    /// KindUnlocks says.
    /// </summary>
    public bool IsUnlocked() => animalType == ResourceType.ELEPHANT || KindUnlocks.IsUnlocked(animalType);

    // ---- stats ------------------------------------------------------------------------------------

    public void ComputeAllStats()
    {
        // Saturating products stay at the integer limit instead of wrapping to a negative number,
        // which would turn income into a loss and consumption into a gain of food.
        totalFoodConsumption = IntMath.SaturatingMultiply(foodConsumptionPerAnimal, numberOfAnimals);
        currentIncomePerVisitor = IntMath.SaturatingMultiply(numberOfAnimals, baseIncomePerAnimal);
        var panel = Panel;
        panel?.SetFoodConsumption(totalFoodConsumption);
        panel?.SetIncomePerPerson(currentIncomePerVisitor);
    }

    /// <summary>
    /// Never below 1, even without animals, so that callers can divide by it or count down with it.
    /// The food routine uses the raw total instead, which may be 0.
    /// </summary>
    public int GetCurrentFoodConsumption() => Math.Max(1, totalFoodConsumption);

    /// <summary>Whole minutes until the store is empty.</summary>
    public int GetRemainingFoodTime()
    {
        // Recomputes first, so the answer follows the present animal count. The division drops the
        // rest: 250 food at 40 a minute gives 6. Without animals the divisor is 1 and the result
        // equals the food itself.
        ComputeAllStats();
        return currentFoodCapacity / Math.Max(1, totalFoodConsumption);
    }

    public float GetFoodCapacityPercentage() => maxFoodCapacity > 0 ? currentFoodCapacity / (float)maxFoodCapacity : 0f;
    public int GetCurrentFood() => currentFoodCapacity;
    public int GetMaxFoodCapacity() => maxFoodCapacity;
    public int GetCurrentGold() => currentGold;
    public ResourceType GetAnimalType() => animalType;
    public int GetCurrentIncomePerVisitor() => currentIncomePerVisitor;

    /// <summary>The price of the next capacity upgrade, or −1 when all are bought.</summary>
    public int EstimateIncreaseFoodUpgradePrice()
        => increaseFoodUpgradeCount >= 0 && increaseFoodUpgradeCount < MAX_FOOD_UPGRADES
            ? INCREASE_MAX_FOOD_UPGRADE_PRICES[increaseFoodUpgradeCount]
            : -1;

    // ---- panel ------------------------------------------------------------------------------------

    private IEnclosurePanel? Panel => uiEnclosManager is EngineObject p && !p.IsAlive() ? null : uiEnclosManager;

    /// <summary>
    /// The panel may currently be showing an enclosure of another kind. Food updates check this
    /// first, so that one enclosure's numbers do not overwrite those of another.
    /// </summary>
    private bool PanelShowsThisKind => Panel is { } panel && panel.currentEnclosureAnimalType == animalType;

    /// <summary>
    /// Renders the whole panel for this enclosure and shows it. It is called on the keeper's
    /// arrival and again after purchases and feeding, so prices and totals are refreshed in one go;
    /// without a live panel nothing happens.
    /// </summary>
    public void InitUiEnclosManager()
    {
        var panel = Panel;
        if (panel is null) return;
        panel.InitRender(this, numberOfAnimals, totalFoodConsumption, currentIncomePerVisitor, maxFoodCapacity,
            currentFoodCapacity, currentGold, EstimateIncreaseFoodUpgradePrice(), increaseFoodUpgradeCount, foodSprite);
        // The buttons are bound to this instance, so each call hands the panel's actions over to
        // the enclosure that was opened last.
        panel.InitButtons(() => AddAnimal(false), UpgradeMaxFoodCapacity, ForceFullFood, ClaimGold);
        if (foodFiller is EngineObject f && f.IsAlive()) panel.feederToFill = foodFiller.Transform.Position;
        panel.ShowPanelEnclos();
    }

    // ---- animals ------------------------------------------------------------------------------------

    public void AddAnimal(bool force)
    {
        // The limit holds for forced additions too; force only skips the inventory check and the
        // payment of one animal.
        if (numberOfAnimals >= SavedKeys.MaxAnimalsPerKind) return;
        var inventory = inventoryManager;
        if (!force && (!inventory.IsAlive() || !inventory.CanAfford(1, animalType))) return;

        // The enclosure's new values are written before the inventory flushes its own change, so the one
        // save holds both: a crash can neither lose the animal nor leave it in the inventory as well.
        int before = numberOfAnimals;
        numberOfAnimals = before + 1;
        Write(NUMBER_OF_ANIMALS_PPREF, numberOfAnimals);
        addAnimalUpgradeCount = Math.Min(SavedKeys.MaxAnimalsPerKind, addAnimalUpgradeCount + 1);
        Write(ADD_ANIMAL_UPGRADE_COUNT_PPREF, addAnimalUpgradeCount);
        // The inventory cannot be null here: an unforced call has already returned if it was not
        // alive.
        if (!force) inventory!.ConsumeResource(1, animalType);
        PlayerPrefs.Save();

        // Integer division makes this true only when the count crosses a multiple of the step.
        // With a step of 10, going from 9 to 10 changes the quotient from 0 to 1 and sends the
        // event, while 10 to 11 does not.
        if (numberOfAnimals / GAEvents.NUMBER_OF_ANIMALS_BETWEEN_EVENTS != before / GAEvents.NUMBER_OF_ANIMALS_BETWEEN_EVENTS)
            DesignEvents.Send(GAEvents.NUMBER_OF_ANIMALS(numberOfAnimals, animalType));
        Panel?.SetNumberOfAnimals(numberOfAnimals);
        // Has to follow the new count and precede InitUiEnclosManager below, which passes the
        // computed consumption and income to the panel.
        ComputeAllStats();

        if (currentVisualAnimals < maxVisualAnimalCapacity) StartRoutine(PlaceAnimal());

        var onboarding = SceneServices.Find<IOnboarding>();
        onboarding?.CompleteAddElephant();
        onboarding?.ActivateClickFillFood();
        Feedback("Upgrade");
        GetComponent<IAnimalSoundPlayer>()?.Call(always: true);
        InitUiEnclosManager();
    }

    private void GatherSpawns()
    {
        // Emptied first, so the list holds just the children tagged as spawns, without duplicates
        // if it is gathered again.
        animalsSpawns.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.CompareTag(SPAWN_TAG)) animalsSpawns.Add(child);
    }

    private void PlaceMissingAnimals()
    {
        // Ends because StartRoutine runs PlaceAnimal up to its first yield at once, and
        // currentVisualAnimals is raised before that yield. Moving the increment behind the wait
        // would make this loop endless.
        while (currentVisualAnimals < numberOfAnimals && currentVisualAnimals < maxVisualAnimalCapacity)
            StartRoutine(PlaceAnimal());
    }

    private IEnumerator PlaceAnimal()
    {
        currentVisualAnimals++;
        // The template and the spawns are checked after this wait, since either may have been
        // destroyed in the meantime.
        yield return Wait.Until(() => gameManager.IsAlive() && gameManager.isReady);
        if (!animalTemplate.IsAlive() || animalsSpawns.Count == 0) yield break;
        var spawn = animalsSpawns[GameRandom.Shared.Next(animalsSpawns.Count)];
        if (!spawn.IsAlive()) yield break;
        var model = Instantiate(animalTemplate, spawn.Position, spawn.Rotation, Transform);
        // Lets the template itself be kept inactive in the scene: a copy of an inactive object
        // starts inactive too.
        model.SetActive(true);
    }

    private void ShowFoodOnSign()
    {
        if (!outOfFoodSignSprite.IsAlive()) return;
        var image = outOfFoodSignSprite.Transform.Find("ImageFood")?.GameObject.GetComponent<IImageView>();
        if (image is not null) image.Sprite = foodSprite;
    }

    // ---- food ----------------------------------------------------------------------------------------

    public void UpgradeMaxFoodCapacity()
    {
        // Covers both reasons to stop: -1 means that all upgrades are bought, and any other price
        // has to be affordable in gold.
        int price = EstimateIncreaseFoodUpgradePrice();
        var inventory = inventoryManager;
        if (price == -1 || !inventory.IsAlive() || !inventory.CanAfford(price, ResourceType.GOLD)) return;

        // Both values are written before the gold is taken, so the inventory's save holds the whole upgrade.
        maxFoodCapacity = IntMath.SaturatingAdd(maxFoodCapacity, MAX_FOOD_INCREASE_PER_UPGRADE);
        Write(MAX_FOOD_PPREF, maxFoodCapacity);
        increaseFoodUpgradeCount++;
        Write(INCREASE_FOOD_UPGRADE_COUNT_PPREF, increaseFoodUpgradeCount);
        inventory.ConsumeResource(price, ResourceType.GOLD);
        PlayerPrefs.Save();

        var panel = Panel;
        panel?.SetMaxFoodCapacity(maxFoodCapacity);
        panel?.SetCurrentFoodText(currentFoodCapacity, maxFoodCapacity, animalType);
        panel?.SetMaxFoodLevel(increaseFoodUpgradeCount);
        // Asks for the price again after the count went up, so this is the cost of the following
        // upgrade, or -1 after the last one.
        panel?.SetIncreaseFoodUpgradePrice(EstimateIncreaseFoodUpgradePrice());

        // The pile shrinks although no food was lost, because its height is a share of the
        // capacity: 100 of 100 is full, 100 of 200 is half.
        ScaleFoodMesh();
        Feedback("Upgrade");
        InitUiEnclosManager();
    }

    /// <summary>Fills the store at once, free of charge; the next decrease comes a full minute later.</summary>
    public void ForceFullFood()
    {
        // Stopping and restarting the routine around the refill throws away the part of the minute
        // that had already passed.
        StopFoodDecrease();
        currentFoodCapacity = maxFoodCapacity;
        Write(CURRENT_FOOD_PPREF, currentFoodCapacity);
        if (foodMesh.IsAlive()) foodMesh.Transform.LocalScale = Vector3.One;
        if (PanelShowsThisKind) Panel!.SetCurrentFoodText(currentFoodCapacity, maxFoodCapacity, animalType);
        StartFoodDecrease();
        var onboarding = SceneServices.Find<IOnboarding>();
        onboarding?.CompleteClickFillFood();
        onboarding?.ActivateFillFood();
        onboarding?.CompleteFillFood();
        onboarding?.ActivateClosePanelEnclosure();
    }

    /// <summary>Starts the touch feeder's mini-game; nothing on a full store or without a feeder.</summary>
    public void StartFillingFood()
    {
        if (IsFullOfFood()) return;
        if (foodFiller is not EngineObject f || !f.IsAlive())
        {
            Log.Warning($"Enclosure '{GetUniqueId()}' has no feeder to fill by hand.");
            return;
        }
        // No food is eaten during the mini-game. EndFillingFood starts the decrease again, so
        // every fill that begins here has to end there.
        StopFoodDecrease();
        // The panel goes first: a feeder that cannot start ends the fill at once and shows the panel again.
        Panel?.HidePanelEnclos();
        SceneServices.Find<IOnboarding>()?.CompleteClickFillFood();
        foodFiller.StartFilling();
    }

    public void AddFood()
    {
        // The step is cut to a whole number: 1 percent of 250 is 2.5, so 2 is added. The sum is
        // capped at the capacity and is not stored here; EndFillingFood writes the final amount
        // once.
        int step = (int)(FOOD_PERCENTAGE_TO_ADD_WHEN_FILLING / 100f * maxFoodCapacity);
        currentFoodCapacity = Math.Min(maxFoodCapacity, IntMath.SaturatingAdd(currentFoodCapacity, step));
        ScaleFoodMesh();
    }

    public bool IsFullOfFood() => currentFoodCapacity >= maxFoodCapacity;

    public void EndFillingFood()
    {
        StartFoodDecrease();
        Write(CURRENT_FOOD_PPREF, currentFoodCapacity);
        Panel?.ShowPanelEnclos();
        var onboarding = SceneServices.Find<IOnboarding>();
        onboarding?.CompleteFillFood();
        onboarding?.ActivateClosePanelEnclosure();
        InitUiEnclosManager();
    }

    private void StartFoodDecrease()
    {
        // Ends a running decrease first, so two routines can never eat from the same store. On an
        // inactive object none is started and the field stays null.
        StopFoodDecrease();
        if (GameObject.ActiveInHierarchy) foodDecreaseRoutine = StartRoutine(DecreaseFood());
    }

    private void StopFoodDecrease()
    {
        StopRoutine(foodDecreaseRoutine);
        foodDecreaseRoutine = null;
    }

    // A wait holds no state of its own: every enclosure yields the same one each minute.
    private static readonly Wait FoodDecreaseDelay = Wait.Seconds(DELAY_BETWEEN_FOOD_DECREASE);

    private IEnumerator DecreaseFood()
    {
        while (true)
        {
            // The wait comes before the first meal, so every fresh start grants a full minute.
            yield return FoodDecreaseDelay;
            // Reached one wait after the store ran dry. The routine then ends instead of idling,
            // which is why each refill has to start it again.
            if (currentFoodCapacity <= 0)
            {
                ScaleFoodMesh();
                foodDecreaseRoutine = null;
                yield break;
            }
            // Stops at zero when less is left than a minute needs: 30 food at 40 a minute becomes
            // 0, not -10. Without animals the consumption is 0 and the food stays as it is.
            currentFoodCapacity = Math.Max(0, currentFoodCapacity - totalFoodConsumption);
            ScaleFoodMesh();
            if (PanelShowsThisKind) Panel!.SetCurrentFoodText(currentFoodCapacity, maxFoodCapacity, animalType);
        }
    }

    private void ScaleFoodMesh()
    {
        if (!foodMesh.IsAlive()) return;
        // Only the height follows the fill level. A store that is 2 percent full is drawn at 0.05
        // rather than 0.02.
        float level = MathF.Max(GetFoodCapacityPercentage(), MIN_FOOD_PILE_HEIGHT);
        foodMesh.Transform.LocalScale = new Vector3(1f, level, 1f);
    }

    // ---- gold ------------------------------------------------------------------------------------------

    /// <summary>A visitor pays one visit's income, only while there is food.</summary>
    public void GenerateGold()
    {
        if (currentFoodCapacity <= 0) return;
        SetGold(IntMath.SaturatingAdd(currentGold, currentIncomePerVisitor));
        Panel?.SetCurrentGold(currentGold, animalType);
        moneyTable?.UpdateBills();
        SceneServices.Find<IOnboarding>()?.ActivateReachEnclosureMoneyTable();
    }

    public void ClaimGold()
    {
        var inventory = inventoryManager;
        if (currentGold <= 0 || !inventory.IsAlive()) return;
        var panel = Panel;
        // Runs before the gold is moved, because the effect needs the amount and currentGold is 0
        // afterwards.
        if (panel is not null) gameManager?.getUiManager()?.InstantiateGolds(panel.GetGoldImagePosition(), currentGold);
        MoveGoldToInventory(inventory, currentGold);
        panel?.SetCurrentGold(currentGold, animalType);
        moneyTable?.UpdateBills();
        SceneServices.Find<IOnboarding>()?.CompleteClaimGold();
        Feedback("CollectCash");
    }

    /// <summary>
    /// Same transfer as ClaimGold, but without coins, sound, onboarding steps or a panel refresh.
    /// </summary>
    public void ClaimGoldNoFX()
    {
        var inventory = inventoryManager;
        if (currentGold <= 0 || !inventory.IsAlive()) return;
        MoveGoldToInventory(inventory, currentGold);
        moneyTable?.UpdateBills();
    }

    /// <summary>The cash table takes up to <paramref name="ammount"/>; never more than the enclosure holds.</summary>
    public void ClaimGoldAmmount(int ammount)
    {
        var inventory = inventoryManager;
        if (ammount <= 0 || !inventory.IsAlive()) return;
        // A request for 50 from an enclosure holding 30 takes 30, so the gold can never fall below
        // zero.
        int taken = Math.Min(ammount, currentGold);
        if (taken <= 0) return;
        MoveGoldToInventory(inventory, taken);
        var onboarding = SceneServices.Find<IOnboarding>();
        onboarding?.CompleteReachEnclosureMoneyTable();
        onboarding?.CompleteClaimGold();
        onboarding?.ActivateReachPlatformToBuy();
    }

    /// <summary>
    /// Discards the gold without paying it to the inventory.
    /// </summary>
    public void EmptyGolds()
    {
        SetGold(0);
        moneyTable?.UpdateBills();
    }

    /// <summary>Takes out the gold of the last offline computation (the welcome-back claim pays it instead).</summary>
    public void WithdrawOfflineEarnings()
    {
        // Part of the offline gold may have been claimed already, so no more is taken than is
        // left: of 200 earned with 150 remaining, 150 goes. The record is cleared next, so a
        // second call takes nothing.
        int taken = Math.Min(Math.Max(offlineEarnings, 0), currentGold);
        offlineEarnings = 0;
        if (taken <= 0) return;
        SetGold(currentGold - taken);
        moneyTable?.UpdateBills();
    }

    /// <summary>
    /// The enclosure's lower gold is written before the inventory flushes its gain, so the one save holds
    /// both: a crash can never leave the same gold in the enclosure and in the inventory.
    /// </summary>
    private void MoveGoldToInventory(InventoryManager inventory, int ammount)
    {
        SetGold(currentGold - ammount);
        inventory.GainResource(ammount, ResourceType.GOLD);
    }

    /// <summary>
    /// Keeps the field and the stored value equal, which ManageOfflineGains relies on when it
    /// starts from storage. It does not flush.
    /// </summary>
    private void SetGold(int gold)
    {
        currentGold = gold;
        PlayerPrefs.SetInt(GoldKey(), currentGold);
    }

    // Gold is stored at every visitor's payment: its key is kept while the enclosure's name and place stay the same.
    [NotCopied] private string? goldKey;
    [NotCopied] private string? goldKeyName;
    [NotCopied] private Vector3 goldKeyPosition;

    private string GoldKey()
    {
        var name = GameObject.Name;
        var position = Transform.Position;
        // Comparing the name by reference is cheap and errs on the right side: an equal name in a
        // new string only causes the key to be built once more.
        if (goldKey is null || !ReferenceEquals(name, goldKeyName) || position != goldKeyPosition)
        {
            goldKey = Key(GOLD_PPREF);
            goldKeyName = name;
            goldKeyPosition = position;
        }
        return goldKey;
    }

    // ---- time away ---------------------------------------------------------------------------------------

    /// <summary>Visits this enclosure gets per second from the boat's visitors, shared among the unlocked enclosures.</summary>
    public float ComputeNumberOfVisitsPerSecond()
    {
        var boat = SceneServices.Find<IVisitorSupply>();
        if (boat is null) return 0f;
        int unlocked = Math.Max(1, CountUnlocked());
        // With 20 visitors, 2 unlocked enclosures and a speed of 100, this is 20 / 40 / 2 * 1 =
        // 0.25 visits a second. The lower bound of 1 above prevents a division by zero.
        return boat.GetMaxVisitorNumber() / AVERAGE_DELAY_BETWEEN_VISITS / unlocked * (boat.GetVisitorSpeed() / 100f);
    }

    /// <summary>Applies the time since the leave date: food eaten, and gold earned while food lasted.</summary>
    public void ManageOfflineGains(bool resumeApplication)
    {
        float elapsed = GameManager.GetOfflineElapsedTime();
        // Seconds until the food runs out, the longest time that can count: 50 food at 20 a minute
        // lasts 150. Rounding up lets the food reach exactly zero after truncation below. Without
        // consumption the cap is 0, so nothing is eaten or earned.
        float cap = totalFoodConsumption >= 1
            ? MathF.Ceiling(currentFoodCapacity / (float)totalFoodConsumption * 60f)
            : 0f;
        elapsed = MathF.Min(elapsed, cap);
        currentFoodCapacity = Math.Max(0, currentFoodCapacity - IntMath.Truncate(elapsed * totalFoodConsumption / 60f));
        ScaleFoodMesh();

        float rate = !GameManager.wasPlayerConnected || resumeApplication ? OFFLINE_GAIN_FACTOR : 1f;
        // Rounded up, so any fraction pays at least one gold. For 150 seconds at 0.25 visits, the
        // offline factor of 0.1 and an income of 50, this is 187.5, paid as 188.
        int gain = Math.Max(0, IntMath.Ceiling(elapsed * ComputeNumberOfVisitsPerSecond() * rate * currentIncomePerVisitor));
        int stored = Math.Max(0, PlayerPrefs.GetInt(GoldKey(), 0)); // the key then kept for the payments to come
        currentGold = IntMath.SaturatingAdd(stored, gain);

        moneyTable?.UpdateBills();
        // Writes the reduced food and the increased gold together, so a saved state does not hold
        // the gain without the meal that paid for it.
        PersistStats();
        offlineEarnings = gain;
        offlineEarningsDone = true;
    }

    private static void Feedback(string soundName)
    {
        SceneServices.Find<IAudioPlayer>()?.PlaySound(soundName);
        SceneServices.Find<IHaptics>()?.MediumPulse();
    }
}
