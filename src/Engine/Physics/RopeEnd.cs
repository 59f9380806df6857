namespace Rerodazuvev.Engine.Physics;

/// <summary>Which end of a <see cref="VerletRope"/> an attachment holds.</summary>
public enum RopeEnd
{
    Start,
    End,
}
