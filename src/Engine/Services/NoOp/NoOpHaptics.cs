/*
 * Ignores haptic requests; Enabled only stores its value, which Light and Medium never read.
 */
namespace Rerodazuvev.Engine.Services.NoOp;

internal sealed class NoOpHaptics : IHaptics
{
    public static readonly NoOpHaptics Instance = new();

    public bool Enabled { get; set; } = true;
    public void Light() { }
    public void Medium() { }
}
