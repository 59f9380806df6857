namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// A shared edge (portal) from one cell into a neighbour. Left and right are seen when crossing the
/// edge from the owning cell into <see cref="To"/>.
/// </summary>
internal struct NavLink
{
    public int To;
    public float LeftX, LeftZ, RightX, RightZ;
}
