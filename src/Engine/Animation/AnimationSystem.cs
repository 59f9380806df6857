using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Animation;

/// <summary>
/// Advances every active animator and animation player once per frame (frame step 8) with the game's scaled
/// time, so a paused game (time scale 0) holds every pose. Added to a world by the first animated component.
/// Where nothing draws the models (a headless simulation), <see cref="PosesEveryModel"/> may be turned off:
/// clocks, states, transitions and clip ends go on exactly as before, but only the models whose pose the game
/// itself reads are posed each frame.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<IAnimated?> items = new();
    private bool stepping;
    private bool holes;

    /// <summary>The world's animation system, created on first use.</summary>
    public static AnimationSystem For(World world)
    {
        var system = world.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem();
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>
    /// True (the default, and what a window needs): every playing model is posed every frame. False: a model is
    /// posed only when the game reads its parts (a collider on or below it, a part-box collider above it, a
    /// float channel receiver); the others keep their clocks and catch up with their pose at the first frame
    /// after this is turned on again, or when <see cref="Animator.UpdatePose"/> or
    /// <see cref="AnimationPlayer.UpdatePose"/> asks.
    /// </summary>
    public bool PosesEveryModel { get; set; } = true;

    /// <summary>Animated components currently advanced each frame.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var i in items) if (i is not null) n++;
            return n;
        }
    }

    internal void Add(IAnimated item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    internal void Remove(IAnimated item)
    {
        int at = items.IndexOf(item);
        if (at < 0) return;
        if (stepping)
        {
            items[at] = null;
            holes = true;
        }
        else items.RemoveAt(at);
    }

    public void Step(float deltaTime)
    {
        stepping = true;
        try
        {
            // Items added during the step (a clip callback enabling another player) start next frame.
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                var item = items[i];
                if (item is null) continue;
                try { item.Advance(deltaTime, PosesEveryModel); }
                catch (Exception e) when (!World.RethrowComponentErrors)
                {
                    // A broken clip stops animating its model instead of failing every frame.
                    Logging.Log.Error($"Animation of {item} failed and was stopped: {e}");
                    items[i] = null;
                    holes = true;
                }
            }
        }
        finally { stepping = false; }
        if (holes)
        {
            // Closed up by hand: the first predicate handed to the list would be made (and allocated) right here,
            // in the middle of play.
            int kept = 0;
            for (int i = 0; i < items.Count; i++)
                if (items[i] is { } item) items[kept++] = item;
            items.RemoveRange(kept, items.Count - kept);
            holes = false;
        }
    }
}
