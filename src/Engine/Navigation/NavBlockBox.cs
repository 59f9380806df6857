namespace Rerodazuvev.Engine.Navigation;

/// <summary>A world-space box that removes the ground below and inside it from the walkable area.</summary>
public readonly record struct NavBlockBox(float MinX, float MinZ, float MaxX, float MaxZ, float MinY, float MaxY)
{
    public bool IsUsable => MaxX > MinX && MaxZ > MinZ && MaxY >= MinY && float.IsFinite(MinX) && float.IsFinite(MinZ)
        && float.IsFinite(MaxX) && float.IsFinite(MaxZ) && float.IsFinite(MinY) && float.IsFinite(MaxY);
}
