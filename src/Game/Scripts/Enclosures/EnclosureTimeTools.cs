/*
 * Keeps the latest food snapshot of each registered enclosure and turns them into a delay for the
 * feeding reminder. Enclos registers itself when its state is persisted for time away;
 * GetTimeBeforeNextNotification then either takes the shortest remaining time or simulates all
 * stores minute by minute. The simulation works on copies, so asking repeatedly does not change
 * the snapshots.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// Predicts, from the food snapshots taken when the zoo was left, how long until the zoo needs feeding.
/// The snapshots live for the whole run, across scene changes, and are not stored.
/// </summary>
public static class EnclosureTimeTools
{
    public const float FOOD_THRESHOLD = 0.25f;
    public static readonly TimeSpan MIN_DELAY = TimeSpan.FromMinutes(15);

    [ResetPerRun]
    public static Dictionary<string, EnclosureStats>? enclosures;
    [ResetPerRun]
    public static DateTime dateOfPersistance;

    /// <summary>
    /// A repeated id replaces its older snapshot. The date is shared by all entries and is that of
    /// the latest registration, so enclosures should be registered together.
    /// </summary>
    public static void RegisterEnclosure(Enclos enclos)
    {
        var stats = new EnclosureStats(enclos);
        enclosures ??= new Dictionary<string, EnclosureStats>();
        enclosures[enclos.GetUniqueId()] = stats;
        dateOfPersistance = DeviceClock.Now;
    }

    public static TimeSpan GetTimeBeforeNextNotification(EnclosuresNotificationLogic logic)
    {
        if (enclosures is null || enclosures.Count == 0) return MIN_DELAY;
        var snapshots = enclosures.Values.ToList();
        return logic switch
        {
            EnclosuresNotificationLogic.FIRST_ENCLOSURE_EMPTY =>
                TimeSpan.FromMinutes(snapshots.Min(s => s.remainingTime)),
            EnclosuresNotificationLogic.TOTAL_UNDER_25 => SimulateUntilTotalUnderThreshold(snapshots),
            _ => MIN_DELAY,
        };
    }

    /// <summary>
    /// An empty list gives 0 instead of a division by zero. Each value weighs the same, so a small
    /// full store counts as much as a large one.
    /// </summary>
    public static float ComputeFloatsAverage(List<float> values)
    {
        if (values.Count == 0) return 0f;
        float sum = 0f;
        foreach (var v in values) sum += v;
        return sum / values.Count;
    }

    private static TimeSpan SimulateUntilTotalUnderThreshold(List<EnclosureStats> snapshots)
    {
        int n = snapshots.Count;
        var consumption = new int[n];
        var food = new int[n];
        var store = new int[n];
        var levels = new List<float>(n);
        for (int i = 0; i < n; i++)
        {
            // Every enclosure eats at least one unit a minute, so the simulation below always ends.
            consumption[i] = Math.Max(1, snapshots[i].foodConsumptionPerMinute);
            food[i] = Math.Max(0, snapshots[i].currentFood);
            store[i] = snapshots[i].maxFood;
            levels.Add(snapshots[i].foodPercentage);
        }

        // A clock set back gives a negative span, which is treated as no time passed.
        double minutesSince = (DeviceClock.Now - dateOfPersistance).TotalMinutes;
        long elapsedMinutes = minutesSince > 0 ? (long)minutesSince : 0;
        // Stops early once all stores are empty, so a very long absence does not cost one round
        // per minute.
        for (long minute = 0; minute < elapsedMinutes && AnyFood(food); minute++) EatOneMinute(consumption, food, store, levels);
        if (elapsedMinutes > 0) RefreshLevels(food, store, levels);

        int counter = 0;
        while (ComputeFloatsAverage(levels) > FOOD_THRESHOLD)
        {
            EatOneMinute(consumption, food, store, levels);
            counter++;
        }
        // A single store of 100 eating 2 a minute falls to 24 after 38 rounds, giving 38 minutes.
        // Eating 10, it needs only 8, so the minimum of 15 is returned.
        return counter >= MIN_DELAY.TotalMinutes ? TimeSpan.FromMinutes(counter) : MIN_DELAY;
    }

    private static void EatOneMinute(int[] consumption, int[] food, int[] store, List<float> levels)
    {
        for (int i = 0; i < food.Length; i++)
        {
            food[i] = Math.Max(0, food[i] - consumption[i]);
            levels[i] = Level(food[i], store[i]);
        }
    }

    private static void RefreshLevels(int[] food, int[] store, List<float> levels)
    {
        for (int i = 0; i < food.Length; i++) levels[i] = Level(food[i], store[i]);
    }

    /// <summary>
    /// A store without capacity counts as empty, which also lets the simulation reach its
    /// threshold.
    /// </summary>
    private static float Level(int food, int store) => store > 0 ? food / (float)store : 0f;

    private static bool AnyFood(int[] food)
    {
        foreach (var f in food) if (f > 0) return true;
        return false;
    }
}
