/*
 * Measures two parts of the physics engine, each in a scene of its own built from a fixed seed.
 * RunTriggers moves bodies by hand among trigger volumes and calls PhysicsSystem.StepTriggers
 * directly, so no other frame work enters the figure; moving and stepping are timed apart. RunRays
 * prepares a table of rays and casts them for about a second against ground plots and scattered
 * boxes. Both warm up before they read the clock and the allocation counter. ContactCounter
 * gathers the trigger calls of all objects in one static total.
 */
using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Shared;

namespace Rerodazuvev.Bench;

/// <summary>
/// Trigger contacts of 300 volumes with 300 bodies wandering among them, per physics step, and ray casts per
/// second against a zoo-sized scene of 2,000 static boxes.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";

    private sealed class ContactCounter : Component
    {
        /// <summary>
        /// Shared by the counters on zones and bodies, so one contact can be counted from both
        /// sides. It is not reset after the warm-up, so the printed total includes those steps.
        /// </summary>
        public static long Calls;
        protected override void OnTriggerEnter(Collider other) => Calls++;
        protected override void OnTriggerStay(Collider other) => Calls++;
        protected override void OnTriggerExit(Collider other) => Calls++;
    }

    public void Run(TextWriter output)
    {
        RunTriggers(output);
        RunRays(output);
    }

    private static void RunTriggers(TextWriter output)
    {
        var host = HeadlessHost.Empty();
        var random = new Random(1);
        // Half the side of the square field: zones and bodies start within -60 to 60 in x and z,
        // and Move turns the bodies round at the same limit.
        const float half = 60f;
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("zone " + i) { Layer = GameLayers.PlayerHuntingZone };
            go.Transform.Position = new Vector3(Next(random, -half, half), 1, Next(random, -half, half));
            Collider c;
            // Boxes and spheres alternate, so both trigger shapes are tested against each of the
            // body shapes below.
            if (i % 2 == 0) { var b = go.AddComponent<BoxCollider>(); b.Size = new Vector3(Next(random, 2, 5), 2, Next(random, 2, 5)); c = b; }
            else { var s = go.AddComponent<SphereCollider>(); s.Radius = Next(random, 1, 2.5f); c = s; }
            c.IsTrigger = true;
            go.AddComponent<ContactCounter>();
        }
        var bodies = new Transform[300];
        var velocities = new Vector3[300];
        for (int i = 0; i < bodies.Length; i++)
        {
            var go = new GameObject("body " + i) { Layer = GameLayers.Animal };
            go.Transform.Position = new Vector3(Next(random, -half, half), 1, Next(random, -half, half));
            // The remainder gives 100 bodies of each shape: spheres, capsules and boxes.
            switch (i % 3)
            {
                case 0: go.AddComponent<SphereCollider>().Radius = 0.5f; break;
                case 1: { var c = go.AddComponent<CapsuleCollider>(); c.Radius = 0.4f; c.Height = 1.6f; break; }
                default: go.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1, 1.2f); break;
            }
            go.AddComponent<ContactCounter>();
            bodies[i] = go.Transform;
            float angle = Next(random, 0, MathF.Tau);
            // The unit direction lies in the ground plane and the speed is 2 to 6 units a second,
            // so a body covers 0.04 to 0.12 units in a step.
            velocities[i] = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Next(random, 2, 6);
        }
        var physics = PhysicsSystem.For(host.World);

        void Move()
        {
            for (int i = 0; i < bodies.Length; i++)
            {
                var p = bodies[i].Position + velocities[i] * 0.02f;
                // Only the velocity is turned; the body still takes the step past the limit. At x
                // = 59.97 and 4 units a second it goes to 60.05, turns, and is back at 59.97 one
                // step later, so it cannot stick outside.
                if (MathF.Abs(p.X) > half) velocities[i].X = -velocities[i].X;
                if (MathF.Abs(p.Z) > half) velocities[i].Z = -velocities[i].Z;
                bodies[i].Position = p;
            }
        }

        // Warm up for 20 s of play, so that the grid has seen the ground the bodies roam.
        for (int i = 0; i < 1000; i++) { Move(); physics.StepTriggers(); }
        const int steps = 3000;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long moveTicks = 0, stepTicks = 0, pairs = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            // The watch is restarted for each half, so the cost of setting positions stays out of
            // the trigger figure.
            watch.Restart();
            Move();
            moveTicks += watch.ElapsedTicks;
            watch.Restart();
            physics.StepTriggers();
            stepTicks += watch.ElapsedTicks;
            pairs += physics.TriggerPairCount;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Stopwatch ticks depend on the machine's timer, hence the division by Frequency:
        // 3,000,000 ticks at 10,000,000 a second are 300 ms, or 0.1 ms for each of 3,000 steps.
        double stepMs = stepTicks * 1000.0 / Stopwatch.Frequency / steps;
        double moveMs = moveTicks * 1000.0 / Stopwatch.Frequency / steps;
        output.WriteLine($"trigger step, 300 triggers x 300 moving bodies: {stepMs:0.000} ms per physics step (aim < 0.5 ms)");
        output.WriteLine($"  moving the 300 bodies themselves: {moveMs:0.000} ms per step; contacts per step: {pairs / (double)steps:0.0}; trigger calls: {ContactCounter.Calls}");
        output.WriteLine($"  allocated in steady state: {allocated / (double)steps:0.0} bytes per step (aim 0)");
    }

    private static void RunRays(TextWriter output)
    {
        var host = HeadlessHost.Empty();
        var random = new Random(2);
        // Runs on from the plots into the props: the first loop leaves it at 400, so the second
        // adds 1,600 boxes to reach 2,000.
        int count = 0;
        // 20 x 20 plots of 8 units with their top at y = 1, and props and fences scattered over them.
        for (int x = 0; x < 20; x++)
            for (int z = 0; z < 20; z++, count++)
            {
                var plot = new GameObject($"plot {x},{z}") { Layer = GameLayers.Walkable };
                // Centres run from -76 to 76, so the plots cover -80 to 80 without gaps, the same
                // square in which props and rays are placed.
                plot.Transform.Position = new Vector3(x * 8 - 76, 0.5f, z * 8 - 76);
                plot.AddComponent<BoxCollider>().Size = new Vector3(8, 1, 8);
            }
        for (; count < 2000; count++)
        {
            var prop = new GameObject("prop " + count);
            prop.Transform.Position = new Vector3(Next(random, -80, 80), Next(random, 1, 3), Next(random, -80, 80));
            prop.Transform.Rotation = MathUtil.Euler(0, Next(random, 0, 180), 0);
            prop.AddComponent<BoxCollider>().Size = new Vector3(Next(random, 0.3f, 4), Next(random, 0.5f, 3), Next(random, 0.3f, 4));
        }
        // The length must stay a power of two, because Cast wraps its index with a mask.
        var rays = new Ray[4096];
        for (int i = 0; i < rays.Length; i++)
        {
            var from = new Vector3(Next(random, -80, 80), 1.5f, Next(random, -80, 80));
            rays[i] = (i % 3) switch
            {
                // the camera's screen-point rays: from above, pitched down
                0 => new Ray(from + new Vector3(0, 12, -12), new Vector3(Next(random, -0.5f, 0.5f), -1, Next(random, 0.6f, 1.4f))),
                // the walkability probe: straight down, 5 units
                1 => new Ray(from, -Vector3.UnitY),
                // along the ground
                _ => new Ray(from, new Vector3(Next(random, -1, 1), 0, Next(random, -1, 1))),
            };
        }
        int walkable = LayerMask.GetMask("Walkable");
        int hits = 0;
        int Cast(int i)
        {
            // Masking with 4095 wraps the index without a division: 4097 becomes 1.
            var ray = rays[i & (rays.Length - 1)];
            return (i % 3) switch
            {
                0 => Engine.Physics.Physics.Raycast(ray, out _) ? 1 : 0,
                1 => Engine.Physics.Physics.Raycast(ray, out _, 5f, walkable) ? 1 : 0,
                _ => Engine.Physics.Physics.Raycast(ray, out _, 30f) ? 1 : 0,
            };
        }
        // Warms up the code and the engine's buffers; the hits are cleared afterwards, since the
        // printed share divides by the timed casts alone.
        for (int i = 0; i < 20000; i++) hits += Cast(i);
        hits = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        int n = 0;
        // The clock is read once per 1,000 casts, so its cost hardly weighs on a single ray; the
        // run goes past one second by at most one batch, and n holds the true count.
        while (watch.ElapsedMilliseconds < 1000)
            for (int k = 0; k < 1000; k++, n++) hits += Cast(n);
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double perSecond = n / watch.Elapsed.TotalSeconds;
        output.WriteLine($"ray casts against 2,000 static boxes: {perSecond:0} per second ({1e6 / perSecond:0.00} us each, {hits * 100.0 / n:0}% hit)");
        output.WriteLine($"  allocated: {allocated / (double)n:0.0} bytes per ray (aim 0)");
    }

    /// <summary>
    /// Scales a random fraction to the range: for 2 to 5, a draw of 0.5 gives 3.5.
    /// </summary>
    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
