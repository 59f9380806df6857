using System.Diagnostics;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Content.Models;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Animals;
using Rerodazuvev.Game.Scripts.Hunting;
using Rerodazuvev.Game.Scripts.Shared;
using Queries = Rerodazuvev.Engine.Physics.Physics;

namespace Rerodazuvev.Bench;

/// <summary>
/// The dart's decision as a shot makes it: the ray along the camera's view against every animal's posed collider
/// ("AnimalPart"), and, when it misses, the short fallback ray against the ground and the scenery. Eight animals
/// of different kinds stand around the keeper, their colliders baked from their models' parts, in a biome-sized
/// scene of 400 scenery boxes on a walkable floor.
/// </summary>
public sealed class DartBenchmark : IBenchmark
{
    public string Name => "dart";

    private static readonly string[] Kinds = { "ELEPHANT", "GIRAFE", "LION", "RHINOCEROS", "ZEBRA", "HIPPO", "TIGER", "CAMEL" };

    public void Run(TextWriter output)
    {
        GameSetup.Install();
        var host = HeadlessHost.Empty();
        var random = new Random(3);
        var floor = new GameObject("Floor") { Layer = GameLayers.Walkable };
        floor.Transform.Position = new Vector3(0, 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(120, 1, 120);
        for (int i = 0; i < 400; i++)
        {
            var prop = new GameObject("prop " + i);
            prop.Transform.Position = new Vector3(Next(random, -60, 60), Next(random, 1, 3), Next(random, -60, 60));
            prop.AddComponent<BoxCollider>().Size = new Vector3(Next(random, 0.3f, 3), Next(random, 0.5f, 3), Next(random, 0.3f, 3));
        }

        var animals = new List<AIAnimal>();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (5f + i % 4) + Vector3.UnitY;
            animals.Add(PosedAnimal(Kinds[i], at));
        }
        host.Step(2); // first active: each animal bakes its pose into its collider
        int parts = animals.Sum(a => a.meshCollider!.PartBoxes.Count);

        var camera = new Vector3(0.75f, 3.4f, -1.1f);
        var rays = new Vector3[512];
        for (int i = 0; i < rays.Length; i++)
        {
            var target = animals[i % 8].Transform.Position + new Vector3(0, 1, 0);
            // Half the shots aimed at an animal, half dragged off it by up to the aiming limits.
            if (i % 2 == 1) target += new Vector3(Next(random, -4, 4), Next(random, -2.25f, 2.25f), 0);
            rays[i] = Vector3.Normalize(target - camera);
        }
        int aimMask = PlayerAimingManager.AimLayerMask, fallbackMask = PlayerAimingManager.FallbackLayerMask;
        int hits = 0, fallbacks = 0;
        void Shot(int i)
        {
            var dir = rays[i & (rays.Length - 1)];
            if (Queries.Raycast(camera, dir, out _, float.PositiveInfinity, aimMask)) { hits++; return; }
            fallbacks++;
            Queries.Raycast(camera, dir, out _, PlayerAimingManager.MAX_DART_RANGE, fallbackMask, TriggerInteraction.Ignore);
        }
        for (int i = 0; i < 20000; i++) Shot(i);
        hits = fallbacks = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        int n = 0;
        while (watch.ElapsedMilliseconds < 1000)
            for (int k = 0; k < 1000; k++, n++) Shot(n);
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double us = watch.Elapsed.TotalMilliseconds * 1000.0 / n;
        output.WriteLine($"dart decision against 8 posed animals ({parts} part boxes) in 400 scenery boxes: {us:0.00} us per shot (aim <= 10 us)");
        output.WriteLine($"  {hits * 100.0 / n:0}% hit an animal; the misses also cast the 8-unit fallback ray; allocated: {allocated / (double)n:0.0} bytes per shot (aim 0)");
    }

    private static AIAnimal PosedAnimal(string kind, Vector3 at)
    {
        var root = new GameObject(kind) { Layer = GameLayers.Animal };
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.Euler(0, at.X * 40f, 0);
        var model = AnimalModelFactory.Build(kind, root.Transform) ?? AnimalModelFactory.Build("ELEPHANT", root.Transform)!;
        var part = new GameObject("Hit", root.Transform) { Layer = GameLayers.AnimalPart };
        var ai = root.AddComponent<AIAnimal>();
        ai.skinnedMeshRenderer = model;
        ai.meshCollider = part.AddComponent<MeshCollider>();
        ai.MIN_DELAY_BETWEEN_MOVES = ai.MAX_DELAY_BETWEEN_MOVES = 1000f;
        return ai;
    }

    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
