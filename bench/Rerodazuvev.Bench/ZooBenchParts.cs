using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Navigation;
using Rerodazuvev.Engine.Physics;
using Rerodazuvev.Game.Scripts.AI;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Bench;

/// <summary>A walker's animation controller that only keeps the last values.</summary>
public sealed class ZooBenchAnimator : Component, IAnimatorControl
{
    public float Speed { get; set; } = 1f;
    public float Velocity;
    public void SetFloat(string name, float value) => Velocity = value;
}

/// <summary>A clip player that plays nothing; the boat's trip lasts <see cref="Length"/> seconds.</summary>
public sealed class ZooBenchClip : Component, IClipAnimation
{
    public float Length = 10f;
    public int Plays;
    public void Play() => Plays++;
    public void Stop() { }
    public void Rewind() { }
    public float GetClipLength(string clipName) => Length;
}

public sealed class ZooBenchImage : Component, IImageView
{
    public object? Sprite { get; set; }
}

public sealed class ZooBenchText : Component, ITextView
{
    public string Text { get; set; } = string.Empty;
}

public sealed class ZooBenchRenderer : Component, IRendererMaterials
{
    public object[] Materials { get; set; } = Array.Empty<object>();
}

/// <summary>A body that touches trigger volumes.</summary>
public sealed class ZooBenchBody : SphereCollider;

/// <summary>The zoo's walkable ground for the world manager: the engine's navigation mesh.</summary>
public sealed class ZooBenchSurface : IWalkableSurface
{
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance, int areaMask)
    {
        bool found = NavMesh.SamplePosition(source, out var navHit, maxDistance, areaMask);
        hit = found ? navHit.Position : source;
        return found;
    }

    public IAsyncOperation Rebuild() => new Operation(NavMesh.RebuildAsync());

    private sealed class Operation(NavMeshUpdateOperation inner) : IAsyncOperation
    {
        public bool IsDone => inner.IsDone;
    }
}

/// <summary>
/// Stands in for the physics step, which this fixture lacks: a square trigger volume around each enclosure's
/// viewing point; a visitor walking into one gets the trigger contact with the enclosure's body. Volumes are
/// looked up through a coarse grid, as a physics broad phase would. It times itself so that its own cost can be
/// told apart from the game's.
/// </summary>
public sealed class ZooBenchZones : Component
{
    private const float CellSize = 8f;

    private static readonly Action<Component, Collider> enter = (Action<Component, Collider>)typeof(Component)
        .GetMethod("OnTriggerEnter", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate(typeof(Action<Component, Collider>));

    public float HalfSize = 1.5f;
    public readonly List<(Enclos Enclos, Collider Body)> Zones = new();
    public readonly List<Visitor> Visitors = new();
    public long Ticks;
    public int Contacts;
    private int[] insideZone = Array.Empty<int>();
    private Vector3[] centres = Array.Empty<Vector3>();
    private int[][] cells = Array.Empty<int[]>();
    private float minX, minZ;
    private int columns, rows;

    /// <summary>Takes the visitors of the scene again (after a trip landed) and places the volumes on the grid.</summary>
    public void Refresh()
    {
        Visitors.Clear();
        Visitors.AddRange(FindObjectsByType<Visitor>());
        insideZone = Enumerable.Repeat(-1, Visitors.Count).ToArray();
        centres = Zones.Select(z => z.Enclos.waypoint.IsAlive() ? z.Enclos.waypoint.Position : z.Enclos.Transform.Position).ToArray();
        minX = centres.Min(c => c.X) - HalfSize - CellSize;
        minZ = centres.Min(c => c.Z) - HalfSize - CellSize;
        columns = (int)((centres.Max(c => c.X) + HalfSize + CellSize - minX) / CellSize) + 1;
        rows = (int)((centres.Max(c => c.Z) + HalfSize + CellSize - minZ) / CellSize) + 1;
        var lists = new List<int>[columns * rows];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<int>();
        for (int z = 0; z < centres.Length; z++)
            for (int cx = Cell(centres[z].X - HalfSize, minX); cx <= Cell(centres[z].X + HalfSize, minX); cx++)
                for (int cz = Cell(centres[z].Z - HalfSize, minZ); cz <= Cell(centres[z].Z + HalfSize, minZ); cz++)
                    lists[cz * columns + cx].Add(z);
        cells = lists.Select(l => l.ToArray()).ToArray();
    }

    private static int Cell(float value, float min) => (int)MathF.Floor((value - min) / CellSize);

    protected override void Update()
    {
        long t0 = Stopwatch.GetTimestamp();
        for (int v = 0; v < Visitors.Count; v++)
        {
            var p = Visitors[v].Transform.Position;
            int found = -1;
            int cx = Cell(p.X, minX), cz = Cell(p.Z, minZ);
            if (cx >= 0 && cz >= 0 && cx < columns && cz < rows)
            {
                foreach (int z in cells[cz * columns + cx])
                {
                    var c = centres[z];
                    if (MathF.Abs(p.X - c.X) <= HalfSize && MathF.Abs(p.Z - c.Z) <= HalfSize) { found = z; break; }
                }
            }
            if (found >= 0 && found != insideZone[v])
            {
                Contacts++;
                enter(Visitors[v], Zones[found].Body);
            }
            insideZone[v] = found;
        }
        Ticks += Stopwatch.GetElapsedTime(t0).Ticks;
    }
}
