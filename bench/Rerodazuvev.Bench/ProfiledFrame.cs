/*
 * Drives a host's frame from outside, so that each stage can be timed alone. The constructor
 * reaches the engine's non-public stages by reflection and binds them to delegates once; Step then
 * calls them in frame order, passing each through Timed, which reports ticks and bytes to the
 * record callback. With detailed set, RunTyped replaces the world's own Update and LateUpdate
 * passes and reports one entry per component. The stages share the host's live world, so a Step
 * really advances the game and must be used in place of host.Step for that frame.
 */
using System.Diagnostics;
using System.Reflection;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Bench;

/// <summary>
/// One frame of a headless host run step by step as the host runs it (time, scene loads, physics steps, starts,
/// pre-updates, Updates, routines, engine systems, LateUpdates, end of frame, preferences), each step timed and its
/// allocation counted on its own: by engine system, or with <c>detailed</c> also by component type.
/// </summary>
internal sealed class ProfiledFrame
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
    /// <summary>
    /// Members are looked up by name as strings, so renaming one in the engine still compiles and
    /// fails only here, at run time, with a null reference.
    /// </summary>
    private static readonly FieldInfo StartedField = typeof(Component).GetField("started", Hidden)!;
    private static readonly FieldInfo AccumulatorField = typeof(TimeState).GetField("FixedAccumulator", Hidden)!;
    /// <summary>
    /// An open delegate: the component is passed as the argument, and the call still reaches the
    /// override of its actual type. Being made once, it avoids a reflection call per component.
    /// </summary>
    private static readonly Action<Component> UpdateHook = typeof(Component).GetMethod("Update", Hidden)!.CreateDelegate<Action<Component>>();
    private static readonly Action<Component> LateUpdateHook = typeof(Component).GetMethod("LateUpdate", Hidden)!.CreateDelegate<Action<Component>>();

    /// <summary>
    /// The search starts at the owner's runtime type, and a private field declared in a base class
    /// is not found that way.
    /// </summary>
    internal static T Field<T>(object owner, string name) => (T)owner.GetType().GetField(name, Hidden)!.GetValue(owner)!;
    /// <summary>
    /// Binds the method to its owner, so a timed call costs a delegate call and not a reflective
    /// one.
    /// </summary>
    private static Action Method(object owner, string name) => owner.GetType().GetMethod(name, Hidden)!.CreateDelegate<Action>(owner);

    private readonly HeadlessHost host;
    private readonly GameHost game;
    private readonly World world;
    private readonly List<Component> updaters, lateUpdaters;
    private readonly Action runFixedUpdate, runStarts, flush, processScenes, physicsRoutines, frameRoutines, endRoutines, runUpdate, runLateUpdate, syncPhysics;
    private readonly HashSet<Key> noKeys = new();
    private readonly System.Numerics.Vector2 pointer = new(-1000, -1000);
    private readonly Action<string, long, long> record;

    /// <param name="record">Told every step: its name, its stopwatch ticks and the bytes it allocated on this thread.</param>
    public ProfiledFrame(HeadlessHost host, Action<string, long, long> record)
    {
        this.host = host;
        this.record = record;
        game = host.Host;
        world = game.World;
        // This is the world's own list and not a copy, so components added or removed later show
        // up here and in the Updaters property.
        updaters = Field<List<Component>>(world, "updaters");
        lateUpdaters = Field<List<Component>>(world, "lateUpdaters");
        runFixedUpdate = Method(world, "RunFixedUpdate");
        runStarts = Method(world, "RunStarts");
        flush = Method(world, "FlushDestroyed");
        processScenes = Method(game.Scenes, "ProcessPending");
        physicsRoutines = Method(world.Routines, "ResumePhysicsStep");
        frameRoutines = Method(world.Routines, "ResumeFrame");
        endRoutines = Method(world.Routines, "ResumeEndOfFrame");
        runUpdate = Method(world, "RunUpdate");
        runLateUpdate = Method(world, "RunLateUpdate");
        // First throws when the world has no PhysicsSystem, so the host must have one before it is
        // profiled.
        syncPhysics = Method(world.Systems.OfType<Engine.Physics.PhysicsSystem>().First(), "Sync");
    }

    public World World => world;
    public List<Component> Updaters => updaters;
    public List<Component> LateUpdaters => lateUpdaters;

    /// <summary>Runs one frame; returns its stopwatch ticks.</summary>
    public long Step(bool detailed)
    {
        long frameStart = Stopwatch.GetTimestamp();
        game.MakeCurrent();
        // Each frame gets a pointer far off the screen, not pressed, and no keys, so input held on
        // the host does not reach a profiled frame.
        game.Input.BeginFrame(pointer, false, noKeys);
        host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameTime));
        var time = game.Time;
        time.BeginFrame(HeadlessHost.FrameTime);
        game.Preferences.BeginFrame();
        Timed("scene loads", processScenes);
        // Spends the stored time in whole steps: with 2.5 steps stored, two run and half a step
        // stays for later frames. The 1e-7 margin lets a sum that rounding left a hair short still
        // count as a full step.
        while ((double)AccumulatorField.GetValue(time)! >= TimeState.FixedStep - 1e-7)
        {
            AccumulatorField.SetValue(time, (double)AccumulatorField.GetValue(time)! - TimeState.FixedStep);
            time.PhysicsStepCount++;
            // The finally clears the flag even when a stage throws, so later code does not take
            // itself to be inside a physics step.
            time.InFixedStep = true;
            try
            {
                Timed("fixed: FixedUpdates", runFixedUpdate);
                Timed("fixed: routines", physicsRoutines);
                // The physics step first brings the moved colliders' shapes up to date; timed on its own here,
                // so the step's own figure is the trigger contacts and their calls.
                Timed("fixed: PhysicsSystem shapes", syncPhysics);
                foreach (var s in world.Systems) Timed("fixed: " + s.GetType().Name + (s is Engine.Physics.PhysicsSystem ? " contacts" : ""), s.FixedStep);
            }
            finally { time.InFixedStep = false; }
        }
        Timed("Starts", runStarts);
        foreach (var s in world.Systems) Timed("pre: " + s.GetType().Name, s.PreUpdate);
        if (detailed) RunTyped("Update: ", updaters, UpdateHook);
        else Timed("Updates", runUpdate);
        Timed("routines", frameRoutines);
        // The name and the closure are created before Timed reads its counters, so their
        // allocation is not charged to the system.
        foreach (var s in world.Systems) Timed("step: " + s.GetType().Name, () => s.Step(time.DeltaTime));
        if (detailed) RunTyped("LateUpdate: ", lateUpdaters, LateUpdateHook);
        else Timed("LateUpdates", runLateUpdate);
        Timed("end-of-frame routines", endRoutines);
        Timed("destroy", flush);
        Timed("preferences", game.Preferences.EndFrame);
        // Covers the whole method, including the record callbacks and the measuring itself, so it
        // is larger than the sum of the recorded steps.
        return Stopwatch.GetTimestamp() - frameStart;
    }

    private void RunTyped(string prefix, List<Component> list, Action<Component> call)
    {
        // An index loop that reads Count again each time, because a component's hook may add to or
        // remove from the list, which would make a foreach throw.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Calling the hooks directly goes round the world's own pass, so inactive components
            // and those not yet started must be skipped here.
            if (!c.IsActiveAndEnabled || !(bool)StartedField.GetValue(c)!) continue;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            call(c);
            // Both readings are taken before record runs, so building the name and the callback's
            // work are not charged to the component.
            long t = Stopwatch.GetTimestamp() - t0, b = GC.GetAllocatedBytesForCurrentThread() - b0;
            record(prefix + c.GetType().Name, t, b);
        }
    }

    /// <summary>
    /// Reads the byte counter outside the time stamps, so its cost stays out of the ticks. If the
    /// action throws, nothing is recorded and the exception goes on to the caller.
    /// </summary>
    private void Timed(string name, Action action)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        action();
        long t = Stopwatch.GetTimestamp() - t0, b = GC.GetAllocatedBytesForCurrentThread() - b0;
        record(name, t, b);
    }
}
