/*
 * Names the pulse strengths so that a pulse can be recorded as a value.
 */
namespace Rerodazuvev.Engine.Services;

public enum HapticPulse
{
    Light,
    Medium,
}
