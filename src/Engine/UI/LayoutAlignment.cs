namespace Rerodazuvev.Engine.UI;

/// <summary>Where a layout group puts its block of children inside its padded area.</summary>
public enum LayoutAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
