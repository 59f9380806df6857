using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// One renderer's place in the <see cref="StaticScenery"/>: moving (walked every frame) or settled in a cell,
/// whose vertex buffers hold it. A settled part watches its transform, so the first change of its pose (or of
/// anything above it) sends it back to the moving parts before the next frame is drawn.
/// </summary>
public sealed class SceneryPart : IPoseWatcher
{
    private readonly StaticScenery owner;

    internal SceneryPart(StaticScenery owner, MeshRenderer renderer, int order)
    {
        this.owner = owner;
        Renderer = renderer;
        Cache = PartCache.Of(renderer);
        Order = order;
    }

    public MeshRenderer Renderer { get; }
    public PartCache Cache { get; }
    /// <summary>Its place in the scene's list of renderers: the order parts are drawn in, among the moving ones and within a cell.</summary>
    public int Order { get; internal set; }
    /// <summary>The cell it is settled in, or null while it moves.</summary>
    public SceneryCell? Cell { get; internal set; }

    /// <summary>Its index in its cell's parts.</summary>
    internal int Slot;
    internal bool Removed;
    internal bool Woken;
    /// <summary>Part of a character's model: it is drawn with the moving parts however still it stands.</summary>
    internal bool KeepsMoving;

    // What it was when last looked at while moving, and for how many frames in a row nothing changed.
    internal int StillFrames;
    internal int SeenPose;
    internal int SeenRenderer;
    internal Material? SeenMaterial;
    internal int SeenMaterialVersion;

    // Settled: its bounding sphere (as the renderer tests it), the radius its round outline has, if any.
    internal Vector3 Centre;
    internal float Radius;
    internal float RoundRadius;
    internal bool IsRound;

    /// <summary>The level of detail its cell's buffers hold it at, or −1 when they leave it out.</summary>
    public int DrawnLevel { get; internal set; } = -1;
    /// <summary>The last look found it active, in view and large enough to draw.</summary>
    public bool ShownThisFrame { get; internal set; }
    /// <summary>What the buffers should hold for it after this frame's look (−1: left out).</summary>
    internal int WantedLevel = -1;

    void IPoseWatcher.PoseChanged()
    {
        if (Cell is null || Woken || Removed) return;
        Woken = true;
        owner.Wake(this);
    }
}
