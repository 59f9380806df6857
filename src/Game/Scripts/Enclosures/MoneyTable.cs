/*
 * Shows an enclosure's gold as a pile and drains it in small timed claims while the player's
 * collider is inside the trigger. The enclosure comes from Init; without a living one no bill is
 * shown and nothing is claimed. Entering the trigger calls UpdateBills, which gathers the bill
 * objects once, fixes the size of one claim and shows the matching bills. Update then claims that
 * amount at intervals, and SendBill launches a copy of the top bill purely for show, since the
 * gold itself moves through ClaimGoldAmmount.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// An enclosure's cash table: its uncollected gold shown as a pile of bills, one per visitor payment. While the
/// keeper stands on it the bills fly to the keeper one after another and their gold goes into the inventory.
/// </summary>
public sealed class MoneyTable : Component, IMoneyTable
{
    public const float COLLECT_DELAY = 0.033f;
    public const float HAPTIC_DELAY = 0.25f;
    public const float SOUND_DELAY = 2f;
    public const string COLLECT_SOUND = "CollectCash";

    // ---- set in the scene ------------------------------------------------------------------
    [Required] public GameObject BillsHolder = null!;
    [Required] public GameObject MoneyInstanceTemplate = null!;

    // ---- state --------------------------------------------------------------------------------
    [NotCopied] public List<GameObject> bills = new();
    public IEnclosure? enclosure;
    public Transform? player;
    public bool playerCollecting;
    public int goldAmmountToClaim;
    /// <summary>
    /// Negative means "not yet done", so the first frame of collecting acts at once; the haptic and
    /// sound timers below follow the same rule.
    /// </summary>
    public float lastCollect = -1f;
    public float lastHaptic = -1f;
    public float lastSound = -1f;

    public void Init(IEnclosure enclos) => enclosure = enclos;

    public void UpdateBills()
    {
        if (bills.Count == 0) GatherBills();
        var enclos = Owner;
        int income = enclos?.currentIncomePerVisitor ?? 0;
        int gold = enclos?.currentGold ?? 0;
        // The larger of one visitor's income and an even share per bill, so big sums do not need
        // one claim per payment: with 20 bills and income 10, 1000 gold gives 50 a claim, while 60
        // gold gives max(10, 3) = 10.
        goldAmmountToClaim = Math.Max(income, bills.Count == 0 ? 0 : gold / bills.Count);
        ManageBills();
    }

    public void ManageBills()
    {
        var enclos = Owner;
        int income = enclos?.currentIncomePerVisitor ?? 0;
        int gold = enclos?.currentGold ?? 0;
        // Only whole payments count: 35 gold at 10 per visitor shows 3 bills. The income test also
        // prevents a division by zero.
        int count = income > 0 && gold > 0 ? gold / income : 0;
        for (int i = 0; i < bills.Count; i++)
        {
            var bill = bills[i];
            bool shown = i < count;
            if (bill.IsAlive() && bill.ActiveSelf != shown) bill.SetActive(shown);
        }
    }

    /// <summary>The top shown bill; when only the bottom one (or none) is left, the bottom one.</summary>
    public GameObject? GetFirstBill()
    {
        for (int i = bills.Count - 1; i >= 1; i--)
        {
            var bill = bills[i];
            if (bill.IsAlive() && bill.ActiveSelf) return bill;
        }
        // The bottom bill is returned even when hidden, so copies keep flying from it while gold
        // remains after the pile has run out.
        return bills.Count > 0 ? bills[0] : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Player) return;
        if (!player.IsAlive()) player = other.Transform;
        UpdateBills();
        playerCollecting = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer == GameLayers.Player) playerCollecting = false;
    }

    protected override void Update()
    {
        if (!playerCollecting) return;
        var enclos = Owner;
        if (enclos is null) return;
        // playerCollecting stays true on an empty table, so gold paid in while the player still
        // stands here is collected too, at the claim size last computed.
        if (enclos.currentGold == 0)
        {
            ManageBills();
            return;
        }

        float now = Time.TimeSinceStart;
        if (lastCollect < 0f || now - lastCollect > COLLECT_DELAY)
        {
            enclos.ClaimGoldAmmount(goldAmmountToClaim);
            lastCollect = now;
            SendBill();
        }
        if (lastHaptic < 0f || now - lastHaptic > HAPTIC_DELAY)
        {
            lastHaptic = now;
            SceneServices.Find<IHaptics>()?.LightPulse();
        }
        if (lastSound < 0f || now - lastSound > SOUND_DELAY)
        {
            lastSound = now;
            SceneServices.Find<IAudioPlayer>()?.PlaySound(COLLECT_SOUND);
        }
    }

    private void SendBill()
    {
        var bill = GetFirstBill();
        if (!bill.IsAlive()) return;
        var t = bill.Transform;
        var flying = Instantiate(MoneyInstanceTemplate, t.Position, t.Rotation);
        flying.Transform.LocalScale = t.LocalScale;
        if (!flying.ActiveSelf) flying.SetActive(true);
        var money = flying.GetComponent<MoneyInstance>();
        if (money is not null) money.destination = player.IsAlive() ? player.Position : t.Position;
        // Hiding the bill makes the next GetFirstBill call pick the one below it.
        bill.SetActive(false);
    }

    private void GatherBills()
    {
        bills.Clear();
        foreach (var child in BillsHolder.Transform.Children) bills.Add(child.GameObject);
    }

    private IEnclosure? Owner => SceneServices.Alive(enclosure);
}
