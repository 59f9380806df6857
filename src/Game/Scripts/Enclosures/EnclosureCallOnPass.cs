using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Scripts.Enclosures;

/// <summary>
/// An enclosure with animals in it calls out when the keeper walks by: as the keeper comes within
/// <see cref="PASS_RADIUS"/> of it, once per approach (the voice keeps its calls apart too). Looked at a few times
/// a second, not every frame.
/// </summary>
public sealed class EnclosureCallOnPass : Component
{
    public const float PASS_RADIUS = 7f;
    public const float CHECK_INTERVAL = 0.25f;

    [Required] public Enclos enclos = null!;

    [NotCopied] private bool keeperNear;
    [NotCopied] private float nextCheck;

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (now < nextCheck) return;
        nextCheck = now + CHECK_INTERVAL;
        var keeper = SceneServices.Find<IKeeper>();
        if (keeper is not EngineObject k || !k.IsAlive()) return;
        var from = keeper.Transform.Position;
        var here = Transform.Position;
        float dx = from.X - here.X, dz = from.Z - here.Z;
        bool near = dx * dx + dz * dz <= PASS_RADIUS * PASS_RADIUS;
        if (near && !keeperNear && enclos.numberOfAnimals > 0) GetComponent<IAnimalSoundPlayer>()?.Call();
        keeperNear = near;
    }
}
