namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>A snapshot of one enclosure's food, taken when the keeper leaves the zoo.</summary>
public sealed class EnclosureStats
{
    public EnclosureStats(int currentFood, int maxFood, int foodConsumptionPerMinute, int remainingTime, float foodPercentage)
    {
        this.currentFood = currentFood;
        this.maxFood = maxFood;
        this.foodConsumptionPerMinute = foodConsumptionPerMinute;
        this.remainingTime = remainingTime;
        this.foodPercentage = foodPercentage;
    }

    public EnclosureStats(Enclos enclos)
        : this(enclos.currentFoodCapacity, enclos.maxFoodCapacity, enclos.GetCurrentFoodConsumption(),
            enclos.GetRemainingFoodTime(), enclos.GetFoodCapacityPercentage())
    {
    }

    public int currentFood { get; }
    public int maxFood { get; }
    public int foodConsumptionPerMinute { get; }
    /// <summary>Whole minutes of food left.</summary>
    public int remainingTime { get; }
    /// <summary>Fill level from 0 to 1.</summary>
    public float foodPercentage { get; }
}
