namespace Rerodazuvev.Autoplay.Play;

/// <summary>A moment worth a line in the run's log: a plot bought, a biome opened, a kind caught, a tutorial step done.</summary>
public readonly record struct Milestone(double GameSeconds, string Kind, string What)
{
    public override string ToString() => $"{TimeSpan.FromSeconds(GameSeconds):h\\:mm\\:ss}  {Kind,-10} {What}";
}
