namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// Everything a navigation mesh is built from, copied out of the scene on the main thread so the build
/// itself can run anywhere.
/// </summary>
public sealed class NavBuildInput
{
    public NavBuildInput(IReadOnlyList<NavFloorBox> floors, IReadOnlyList<NavBlockBox> blocks)
    {
        Floors = floors.ToArray();
        Blocks = blocks.ToArray();
    }

    public NavFloorBox[] Floors { get; }
    public NavBlockBox[] Blocks { get; }

    public bool SameAs(NavBuildInput other)
        => Floors.AsSpan().SequenceEqual(other.Floors) && Blocks.AsSpan().SequenceEqual(other.Blocks);
}
