using System.Diagnostics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Scenes;

namespace Rerodazuvev.Engine.Navigation;

/// <summary>
/// The navigation of one world: the mesh in use, the rebuilds under way and the agents that walk on it.
/// It registers itself with the world the first time a navigation component or query needs it.
///
/// A rebuild copies the floors at the call, builds on a worker thread, and is put in place at the engine
/// system step of the next frame (waiting for the worker if it is not finished, so the headless host stays
/// deterministic). A scene load drops the mesh of the old scene; the first query in the new scene builds
/// one from its floors.
/// </summary>
public sealed class NavigationSystem : IEngineSystem
{
    [ProcessWide("a cache checked against the world it was found for")]
    private static World? cachedWorld;
    [ProcessWide("a cache checked against the world it was found for")]
    private static NavigationSystem? cachedSystem;

    private readonly World world;
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavigationSource> sources = new();
    private readonly List<RebuildJob> jobs = new();
    private NavMeshData? mesh;

    private sealed class RebuildJob(NavBuildInput input, Task<NavMeshData> build, int requestFrame)
    {
        public readonly NavBuildInput Input = input;
        public readonly Task<NavMeshData> Build = build;
        public readonly int RequestFrame = requestFrame;
        public readonly List<NavMeshUpdateOperation> Operations = new(1);
        public bool Superseded;
    }

    private NavigationSystem(World world)
    {
        this.world = world;
        var scenes = SceneManager.Current;
        if (scenes is not null) scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The world's navigation, registered on first use.</summary>
    public static NavigationSystem For(World world)
    {
        if (ReferenceEquals(world, cachedWorld) && cachedSystem is not null) return cachedSystem;
        var system = world.GetSystem<NavigationSystem>();
        if (system is null)
        {
            system = new NavigationSystem(world);
            world.AddSystem(system);
        }
        cachedWorld = world;
        cachedSystem = system;
        return system;
    }

    /// <summary>The navigation of the running world, or null outside a host.</summary>
    public static NavigationSystem? Current => World.Current is { } w ? For(w) : null;

    /// <summary>
    /// The mesh in use. Built from the scene's floors at first use, and again while it is empty and
    /// floors exist; afterwards it changes only through a rebuild.
    /// </summary>
    public NavMeshData Mesh
    {
        get
        {
            if (mesh is null || (mesh.IsEmpty && HasActiveSource())) Swap(NavMeshBuilder.Build(world));
            return mesh!;
        }
    }

    /// <summary>Counts the meshes put in place so far.</summary>
    public int MeshVersion { get; private set; }

    public IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Time the agents took to move in the last frame, in seconds.</summary>
    public double LastAgentUpdateSeconds { get; private set; }

    public bool IsRebuilding => jobs.Count > 0;

    /// <summary>Begins a rebuild from the floors as they are now; done at the engine step of the next frame.</summary>
    public NavMeshUpdateOperation RebuildAsync()
    {
        var input = NavMeshBuilder.Snapshot(world);
        int frame = Timing.Time.FrameCount;
        var op = new NavMeshUpdateOperation();
        RebuildJob? job = null;
        foreach (var j in jobs)
            if (!j.Superseded && j.RequestFrame == frame && j.Input.SameAs(input)) job = j;
        if (job is null)
        {
            job = new RebuildJob(input, Task.Run(() => NavMeshBuilder.Build(input)), frame);
            jobs.Add(job);
        }
        job.Operations.Add(op);
        return op;
    }

    /// <summary>Rebuilds at once from the current floors; rebuilds still under way will not replace it.</summary>
    public void RebuildNow()
    {
        foreach (var j in jobs) j.Superseded = true;
        Swap(NavMeshBuilder.Build(world));
    }

    private bool HasActiveSource()
    {
        foreach (var s in sources)
            if (s.IsActiveAndEnabled) return true;
        return false;
    }

    private void Swap(NavMeshData next)
    {
        mesh = next;
        MeshVersion++;
        foreach (var a in agents) a.OnMeshChanged();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // Rebuilds asked for by the old scene must not replace the new scene's mesh.
        int frame = Timing.Time.FrameCount;
        foreach (var j in jobs)
            if (j.RequestFrame < frame) j.Superseded = true;
        mesh = null;
        foreach (var a in agents) a.OnMeshChanged();
    }

    public void OnComponentAdded(Component component)
    {
        if (component is NavMeshAgent agent) agents.Add(agent);
        else if (component is NavigationSource source) sources.Add(source);
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is NavMeshAgent agent) agents.Remove(agent);
        else if (component is NavigationSource source) sources.Remove(source);
    }

    public void Step(float deltaTime)
    {
        if (jobs.Count > 0) FinishRebuilds();
        if (agents.Count == 0) return;
        long begin = Stopwatch.GetTimestamp();
        var current = Mesh;
        for (int i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent.IsActiveAndEnabled) agent.Advance(deltaTime, current);
        }
        LastAgentUpdateSeconds = Stopwatch.GetElapsedTime(begin).TotalSeconds;
    }

    private void FinishRebuilds()
    {
        int frame = Timing.Time.FrameCount;
        int i = 0;
        while (i < jobs.Count)
        {
            var job = jobs[i];
            if (job.RequestFrame >= frame) { i++; continue; }
            jobs.RemoveAt(i);
            NavMeshData? built = null;
            try { built = job.Build.GetAwaiter().GetResult(); }
            catch (Exception e) { Log.Error($"Navigation mesh rebuild failed; the previous mesh stays in use: {e}"); }
            if (built is not null && !job.Superseded) Swap(built);
            var result = job.Superseded ? mesh : built;
            foreach (var op in job.Operations) op.Finish(result);
        }
    }
}
