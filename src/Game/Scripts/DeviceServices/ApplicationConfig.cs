using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>Asks the platform for the game's frame rate.</summary>
public sealed class ApplicationConfig : Component
{
    public const int TARGET_FRAME_RATE = 60;

    protected override void Awake() => Time.TargetFrameRate = TARGET_FRAME_RATE;
}
