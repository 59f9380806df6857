using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Rendering;

/// <summary>Moves every particle effect of a world once per frame with the game's scaled time (frame step 8).</summary>
public sealed class ParticleSimulation : IEngineSystem
{
    private readonly List<ParticleEffect> effects = new();

    public IReadOnlyList<ParticleEffect> Effects => effects;

    /// <summary>The world's simulation, added the first time an effect needs it.</summary>
    public static ParticleSimulation For(World world)
    {
        var sim = world.GetSystem<ParticleSimulation>();
        if (sim is null)
        {
            sim = new ParticleSimulation();
            world.AddSystem(sim);
        }
        return sim;
    }

    internal void Add(ParticleEffect effect)
    {
        if (!effects.Contains(effect)) effects.Add(effect);
    }

    internal void Remove(ParticleEffect effect) => effects.Remove(effect);

    public void Step(float deltaTime)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (e.IsActiveAndEnabled) e.Simulate(deltaTime);
        }
    }
}
