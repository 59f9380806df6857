namespace Rerodazuvev.Autoplay.Play;

/// <summary>The zoo's state as the HUD and the scene show it, taken once a game minute.</summary>
public readonly record struct EconomySample(double GameMinute, int Gold, int GoldPerMinute, int Enclosures, int Animals, int Plots, int Visitors, int FoodLeft);
