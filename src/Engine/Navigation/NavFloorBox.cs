namespace Rerodazuvev.Engine.Navigation;

/// <summary>A walkable rectangle in world space: the top face of a floor, at height <see cref="Y"/>, of one area.</summary>
public readonly record struct NavFloorBox(float MinX, float MinZ, float MaxX, float MaxZ, float Y, int Area)
{
    public bool IsUsable => MaxX > MinX && MaxZ > MinZ && float.IsFinite(MinX) && float.IsFinite(MinZ)
        && float.IsFinite(MaxX) && float.IsFinite(MaxZ) && float.IsFinite(Y) && Area is >= 0 and < 32;
}
