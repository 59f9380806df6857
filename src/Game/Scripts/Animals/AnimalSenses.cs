using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Scripts.Animals;

/// <summary>
/// The object that carries an animal's two trigger volumes, the flight range while it is awake and the touch
/// range while it sleeps, on a layer of their own so neither the keeper's hunting zone nor a dart takes them for
/// the animal's body. It passes what touches them on to the <see cref="AIAnimal"/> above.
/// </summary>
public sealed class AnimalSenses : Component
{
    public AIAnimal? animal;

    protected override void Awake()
    {
        if (!animal.IsAlive()) animal = GetComponentInParent<AIAnimal>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider other) => animal?.SenseEnter(other);

    protected override void OnTriggerExit(Collider other) => animal?.SenseExit(other);
}
