using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Tweens;

/// <summary>
/// Advances every tween of a world once per frame, with the engine systems (frame step 8). Tweens started
/// while the tweens advance (in a completion action) take their first step in the next frame.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> tweens = new();

    private TweenSystem() { }

    public static TweenSystem For(World world)
    {
        var system = world.GetSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Tweens still running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsActive) n++;
            return n;
        }
    }

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many were running.</summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void Step(float deltaTime)
    {
        float unscaled = Time.UnscaledDeltaTime;
        int count = tweens.Count;
        for (int i = 0; i < count; i++) tweens[i].Step(deltaTime, unscaled);
        int write = 0;
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].IsActive) tweens[write++] = tweens[i];
        tweens.RemoveRange(write, tweens.Count - write);
    }
}
