using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Content.Props;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Enclosures;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// The zoo's money in the world: a cash table with its pile of bills on every enclosure's "CashTable" spot,
/// the flying bill that tables send to the keeper, and the keeper's hand that throws bills at a plot it pays for.
/// </summary>
public static class ZooCash
{
    public const string TemplatesName = "CashTemplates";
    public const string FlyingBillName = "FlyingBill";
    public const string TableModelName = "Table";
    public const string HandName = "CoinHand";
    public const int BillsPerTable = 10;

    /// <summary>
    /// Where the keeper must stand for the bills to come: the table and a margin all round it, so a keeper who
    /// stops in front of the table, on whichever side, is close enough.
    /// </summary>
    public static readonly Vector3 TableVolumeCentre = new(0f, 1.1f, 0f);
    public const float TableReach = 0.6f;
    public static readonly Vector3 TableVolumeSize = new(CashTable.TopSize.X + 2f * TableReach, 2f, CashTable.TopSize.Z + 2f * TableReach);
    /// <summary>The keeper throws from chest height.</summary>
    public static readonly Vector3 HandPosition = new(0f, 1.2f, 0f);

    /// <summary>Builds the bill template, a table on every enclosure below <paramref name="enclosures"/>, and the keeper's hand.</summary>
    public static GameObject Build(Transform enclosures, Transform keeper)
    {
        var templates = new GameObject(TemplatesName);
        var bill = FlyingBill(templates.Transform);
        foreach (var enclos in enclosures.GameObject.GetComponentsInChildren<Enclos>(includeInactive: true)) Table(enclos, bill);
        var hand = new GameObject(HandName, keeper);
        hand.Transform.LocalPosition = HandPosition;
        var thrower = hand.AddComponent<PlayerMoneyInstantiator>();
        thrower.moneyTemplate = bill;
        // Plots are paid at a point 0.47 above their base, inside our 1-unit floor slabs: land on the top instead.
        thrower.landingLift = ZooLayout.FloorTop - 0.47f + 0.05f;
        return bill;
    }

    /// <summary>An inactive bill that flies to its destination and is gone.</summary>
    public static GameObject FlyingBill(Transform parent)
    {
        var bill = BillModel.Build(parent, FlyingBillName);
        bill.AddComponent<MoneyInstance>();
        bill.SetActive(false);
        return bill;
    }

    /// <summary>The cash table on the enclosure's spot beside its gap; the enclosure finds it as its money table.</summary>
    public static MoneyTable? Table(Enclos enclos, GameObject flyingBill)
    {
        var spot = enclos.Transform.Find(EnclosureBuilder.CashTableName);
        if (spot is null) return null;
        var model = CashTable.Build(spot, BillsPerTable, TableModelName);
        var table = spot.GameObject.AddComponent<MoneyTable>();
        table.BillsHolder = model.Transform.Find(CashTable.BillsHolderName)!.GameObject;
        table.MoneyInstanceTemplate = flyingBill;
        var volume = spot.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = TableVolumeCentre;
        volume.Size = TableVolumeSize;
        return table;
    }
}
