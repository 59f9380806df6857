namespace Rerodazuvev.Engine.Navigation;

/// <summary>One convex piece of the walkable area: an axis-aligned rectangle at one height, with its area bits.</summary>
internal struct NavCell
{
    public float MinX, MinZ, MaxX, MaxZ, Y;
    public int Mask;
}
