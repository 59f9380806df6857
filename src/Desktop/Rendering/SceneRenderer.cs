/*
 * Draw runs one frame in a fixed order. It takes the view from the main camera, refreshes the
 * lighting and the shadow ground, loads its own matrices, and then draws the opaque parts, sky,
 * shadows, transparent parts, lines and particles. DrawParts comes first because it fills the
 * depth buffer the later steps are tested against, and the lists of shadow casters and transparent
 * parts they walk. The batches are shared between steps, so each step flushes what it appended
 * before render state changes or the next step reuses the batch. Still scenery comes from per-cell
 * buffers, while moving parts are copied into the batches each frame.
 */
using System.Numerics;
using Raylib_cs;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Camera = Rerodazuvev.Engine.Rendering.Camera;
using Color = Rerodazuvev.Engine.Rendering.Color;

namespace Rerodazuvev.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: the sky, every visible part in a few large batches, soft
/// shadows, lines and particles. Geometry goes to the graphics library mirrored (x → −x), which is how
/// the game's left-handed world appears the right way round.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly SceneIndex index;
    private readonly TextureCache textures;
    private readonly Lighting lighting = new();
    private readonly ViewSetup view = new();
    private readonly ShadowGround ground = new();
    /// <summary>
    /// Shared by the two plain-colour batches and unloaded in Dispose after them; when it is null
    /// there is nothing to unload.
    /// </summary>
    private readonly Shader? flat;
    private readonly TriangleBatch opaque;
    private readonly TriangleBatch translucent;
    /// <summary>
    /// One batch per picture name, made on first use by BatchFor and kept until Dispose. Textured
    /// parts and particles with the same picture share it.
    /// </summary>
    private readonly Dictionary<string, TriangleBatch> textured = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> transparentParts = new();
    /// <summary>
    /// Collected before the view and size tests, because a part outside the picture can still throw
    /// a shadow inside it.
    /// </summary>
    private readonly List<MeshRenderer> shadowCasters = new();
    /// <summary>The eye in the drawing (mirrored) world, which the triangles' planes are tested against.</summary>
    private Vector3 eye;
    private readonly List<(string Picture, MeshRenderer Part)> texturedParts = new();

    /// <summary>
    /// Both delegates are made once in the constructor and kept, so passing them to the cells each
    /// frame allocates nothing.
    /// </summary>
    private readonly Func<string, bool> isTextured;
    private readonly Func<string, Raylib_cs.Material> texturedMaterial;
    private int staticDrawCalls, staticTrianglesDrawn;

    public SceneRenderer(SceneIndex index, TextureCache textures)
    {
        this.index = index;
        this.textures = textures;
        isTextured = picture => textures.Get(picture) is not null;
        texturedMaterial = picture => BatchFor(picture).Material;
        flat = FlatColorShader.Load();
        opaque = new TriangleBatch(shader: flat);
        translucent = new TriangleBatch(shader: flat);
    }

    /// <summary>Statistics of the last frame.</summary>
    public int PartsDrawn { get; private set; }
    public int PartsRebuilt { get; private set; }
    public int DrawCalls { get; private set; }
    public int TrianglesDrawn { get; private set; }
    /// <summary>Scenery cells whose buffers were rebuilt, since the renderer was made.</summary>
    public int CellsRebuilt { get; private set; }

    public ViewSetup View => view;

    public void Draw(World world, int width, int height, double realTime)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            DrawFlatSky(width, height);
            return;
        }

        view.From(cam, width, height, CameraShake.Offset(realTime));
        // The stored planes are in mirrored coordinates, so facing tests need this eye. Lines and
        // particles are built in game coordinates from the view itself and mirrored only in Quad.
        eye = ViewSetup.Mirror(view.Eye);
        lighting.Update(index.MainLight);
        ground.Update(index);
        // A batch may be flushed several times in a frame and its counters add up, so they are
        // reset here and summed once at the end.
        opaque.ResetCounters();
        translucent.ResetCounters();
        foreach (var b in textured.Values) b.ResetCounters();

        // Whatever the library has queued so far must go out under the caller's matrices, before
        // they are replaced.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection is saved and restored. The model-view matrix is simply left as
        // identity at the end of the frame.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        fixed (float* p = view.Projection) Rlgl.MultMatrixf(p);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        fixed (float* v = view.View) Rlgl.MultMatrixf(v);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        DrawParts();
        // From here on depth is tested but not written: opaque parts still hide what lies behind
        // them, while the see-through layers do not cut holes in one another.
        Rlgl.DisableDepthMask();
        DrawSky();
        DrawShadows();
        DrawTransparentParts();
        DrawLines();
        DrawParticles(world);
        // Depth writes must be on again before the next frame, since clearing the depth buffer has
        // no effect while they are off.
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();

        DrawCalls = opaque.DrawCalls + translucent.DrawCalls + staticDrawCalls;
        TrianglesDrawn = opaque.Triangles + translucent.Triangles + staticTrianglesDrawn;
        foreach (var b in textured.Values)
        {
            DrawCalls += b.DrawCalls;
            TrianglesDrawn += b.Triangles;
        }
    }

    /// <summary>
    /// The sky gradient behind the scene, drawn after the opaque parts at the far depth: on a software
    /// rasteriser the pixels the ground already covers then cost a depth test instead of a fill, and from
    /// the usual camera, pitched down over the sea, that is all of them.
    /// </summary>
    private void DrawSky()
    {
        uint top = ColorPacking.Pack(RenderSettings.SkyTopColor);
        uint bottom = ColorPacking.Pack(RenderSettings.SkyBottomColor);
        // With both matrices set to identity the corners below are already in clip space, so ±1
        // reaches the window's edges whatever the camera does. They are not mirrored, and run
        // counter-clockwise to survive back-face culling.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableColorBlend();
        opaque.Reserve(4, 6);
        int i = opaque.Vertex(new Vector3(-1f, -1f, ViewSetup.SkyDepth), bottom);
        opaque.Vertex(new Vector3(1f, -1f, ViewSetup.SkyDepth), bottom);
        opaque.Vertex(new Vector3(1f, 1f, ViewSetup.SkyDepth), top);
        opaque.Vertex(new Vector3(-1f, 1f, ViewSetup.SkyDepth), top);
        opaque.Triangle(i, i + 1, i + 2);
        opaque.Triangle(i, i + 2, i + 3);
        // The flush has to come before the matrices are popped, or the corners would be placed by
        // the camera. Borrowing the opaque batch works because DrawParts has already emptied it.
        opaque.Flush();
        Rlgl.EnableColorBlend();
        // One stack holds both matrices: pop in the reverse order of the pushes.
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>The sky alone, for scenes without a camera.</summary>
    private static void DrawFlatSky(int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height,
            ColorPacking.ToRaylib(RenderSettings.SkyTopColor), ColorPacking.ToRaylib(RenderSettings.SkyBottomColor));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// The opaque and textured parts: first the scenery cells in view, from their buffers on the card (rebuilt only
    /// where what they should show changed), then every moving part, copied into the frame's batches. Scenery is
    /// built with its scene and what moves mostly comes later, so where two surfaces meet the later one still covers
    /// the earlier, as when everything was drawn in the order it was made.
    /// </summary>
    private void DrawParts()
    {
        transparentParts.Clear();
        texturedParts.Clear();
        shadowCasters.Clear();
        int drawn = 0, rebuilt = 0, staticCalls = 0, staticTriangles = 0;
        var scenery = index.Scenery;
        // Update and Look must both run before the cells are read: they settle which cells are
        // listed and which of them are dirty.
        scenery.Update();
        scenery.Look(view, lighting);
        var cells = scenery.VisibleCells;
        for (int c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            drawn += cell.PartsInView;
            // Only listed cells are rebuilt, so a dirty cell outside the list waits until it is
            // listed again. Afterwards each listed cell has its meshes, which the two drawing
            // loops below rely on.
            if (!cell.Dirty && cell.Meshes is not null) continue;
            (cell.Meshes ??= new CellMeshes()).Rebuild(cell, isTextured);
            CellsRebuilt++;
        }

        // Opaque colours need no blending, which spares a software rasteriser reading every pixel back.
        Rlgl.DisableColorBlend();
        var flatMaterial = opaque.Material;
        for (int c = 0; c < cells.Count; c++)
        {
            var meshes = cells[c].Meshes!;
            staticTriangles += meshes.DrawFlat(flatMaterial, eye);
            staticCalls += meshes.DrawCalls;
        }
        // Most of the picture's pixels are the still scenery's: they are filled while the moving parts are made ready.
        SubmitToCard.Now();
        var moving = scenery.Moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var part = moving[i];
            var r = part.Renderer;
            if (!r.IsActiveAndEnabled) continue;
            if (r.CastShadow) shadowCasters.Add(r);
            var t = r.Transform;
            var s = t.LossyScale;
            // Half the diagonal of a box with the part's scale as its sides: a scale of (2, 2, 1)
            // has length 3 and gives a radius of 1.5.
            float radius = 0.5f * s.Length();
            if (!view.SphereVisible(t.Position, radius, out float pixelsPerUnit)) continue;
            if (radius * pixelsPerUnit < DetailLevels.CullRadiusPixels) continue;
            var cache = part.Cache;
            // Curved shapes choose their level from their outline's radius in pixels and the level
            // they have now; flat-sided shapes stay at level 0.
            int level = RoundRadius(r.Shape, s) is float round ? DetailLevels.Choose(round * pixelsPerUnit, cache.Level) : 0;
            // The refresh comes before the cache's transparency, picture and vertices are read, as
            // these decide where the part goes.
            if (cache.Refresh(r, lighting, level)) rebuilt++;
            drawn++;
            if (cache.Transparent) { transparentParts.Add(r); continue; }
            // A part whose picture cannot be found falls through and is drawn in its plain colours
            // with the opaque parts.
            if (cache.Picture is not null && textures.Get(cache.Picture) is not null)
            {
                texturedParts.Add((cache.Picture, r));
                continue;
            }
            opaque.AppendFacing(cache.Positions, cache.Colors, default, cache.VertexCount, cache.Indices, cache.Planes, eye);
        }
        // Sent while blending is still off, and before the sky reuses this batch.
        opaque.Flush();
        Rlgl.EnableColorBlend();
        for (int c = 0; c < cells.Count; c++)
        {
            var meshes = cells[c].Meshes!;
            int before = meshes.DrawCalls;
            staticTriangles += meshes.DrawTextured(texturedMaterial, eye);
            // The flat pass already added the cell's count so far, so only the increase is added
            // here: a count going from 2 to 5 adds 3.
            staticCalls += meshes.DrawCalls - before;
        }
        foreach (var (picture, r) in texturedParts)
        {
            var cache = PartCache.Of(r);
            BatchFor(picture).AppendFacing(cache.Positions, cache.Colors, cache.Uvs, cache.VertexCount, cache.Indices, cache.Planes, eye);
        }
        // This also leaves the picture batches empty for DrawParticles, which may use the same
        // ones.
        foreach (var b in textured.Values) b.Flush();
        PartsDrawn = drawn;
        PartsRebuilt = rebuilt;
        staticDrawCalls = staticCalls;
        staticTrianglesDrawn = staticTriangles;
    }

    /// <summary>The radius (before the view) of the round outline a curved shape's facets approximate, or null for flat-sided shapes.</summary>
    private static float? RoundRadius(PrimitiveShape shape, Vector3 scale) => shape switch
    {
        PrimitiveShape.Sphere => 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))),
        PrimitiveShape.Capsule or PrimitiveShape.Cylinder or PrimitiveShape.Cone or PrimitiveShape.Disc
            => 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
        _ => null,
    };

    /// <summary>
    /// The texture is looked up only when the batch is made; later calls return the same batch
    /// without asking the cache again.
    /// </summary>
    private TriangleBatch BatchFor(string picture)
    {
        if (!textured.TryGetValue(picture, out var batch))
        {
            batch = new TriangleBatch(textures.Get(picture));
            textured[picture] = batch;
        }
        return batch;
    }

    /// <summary>
    /// Runs after the shadows, so these parts blend over them, in the order DrawParts met them.
    /// </summary>
    private void DrawTransparentParts()
    {
        foreach (var r in transparentParts)
        {
            var cache = PartCache.Of(r);
            translucent.AppendFacing(cache.Positions, cache.Colors, default, cache.VertexCount, cache.Indices, cache.Planes, eye);
        }
        translucent.Flush();
    }

    private const int ShadowSegments = 16;
    /// <summary>Shadows smaller than this radius on screen are left out; those below twice it get half the segments.</summary>
    private const float ShadowMinPixels = 1.5f;
    private static readonly Vector3[] fullCircle = UnitCircle(ShadowSegments), halfCircle = UnitCircle(ShadowSegments / 2);

    /// <summary>
    /// The points start at +X and turn towards +Z: with 8 segments, point 2 is (0, 0, 1). The first
    /// point is not repeated at the end, so whoever joins them must wrap round.
    /// </summary>
    private static Vector3[] UnitCircle(int segments)
    {
        var points = new Vector3[segments];
        for (int s = 0; s < segments; s++)
        {
            float a = MathF.Tau * s / segments;
            points[s] = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
        return points;
    }

    private void DrawShadows()
    {
        var shadow = RenderSettings.ShadowColor;
        // The rim has zero alpha, so the shadow fades out at its edge instead of ending in a hard
        // line.
        uint outer = ColorPacking.Pack(shadow.R, shadow.G, shadow.B, 0f);
        foreach (var r in shadowCasters)
        {
            if (!ground.TryShadow(r, out var foot, out float rad, out float fade)) continue;
            // The shadow's own circle is tested, not the caster, which may be out of view.
            if (!view.SphereVisible(foot, rad, out float pixelsPerUnit)) continue;
            float y = foot.Y;
            var centre = foot;
            float pixels = rad * pixelsPerUnit;
            if (pixels < ShadowMinPixels) continue;
            // The switch is at 12 pixels (8 × 1.5): a radius of 0.5 at 20 pixels per unit is 10
            // pixels and gets 8 segments, while 12 or more gets 16.
            int segments = pixels < 8f * ShadowMinPixels ? ShadowSegments / 2 : ShadowSegments;
            uint inner = ColorPacking.Pack(shadow.R, shadow.G, shadow.B, shadow.A * fade);
            uint mid = ColorPacking.Pack(shadow.R, shadow.G, shadow.B, shadow.A * fade * 0.75f);
            // Raised slightly above the surface, so that the depth test does not make the two
            // flicker through each other.
            var c = new Vector3(centre.X, y + 0.03f, centre.Z);
            // One centre and two rings, with three triangles per segment: 16 segments take 33
            // vertices and 144 indices.
            translucent.Reserve(1 + segments * 2, segments * 9);
            int centreIndex = translucent.Vertex(ViewSetup.Mirror(c), inner);
            int first = centreIndex + 1;
            var circle = segments == ShadowSegments ? fullCircle : halfCircle;
            for (int s = 0; s < segments; s++)
            {
                var d = circle[s];
                // The rings are interleaved, inner point then outer, which is why the indices
                // below step by two.
                translucent.Vertex(ViewSetup.Mirror(c + d * rad * 0.55f), mid);
                translucent.Vertex(ViewSetup.Mirror(c + d * rad), outer);
            }
            for (int s = 0; s < segments; s++)
            {
                int m0 = first + 2 * s, o0 = m0 + 1;
                // The remainder closes the circle: after the last segment, the next point is the
                // first one again.
                int m1 = first + 2 * ((s + 1) % segments), o1 = m1 + 1;
                // Seen from above; in the mirrored world these run counter-clockwise.
                translucent.Triangle(centreIndex, m0, m1);
                translucent.Triangle(m0, o0, o1);
                translucent.Triangle(m0, o1, m1);
            }
        }
        translucent.Flush();
    }

    /// <summary>
    /// Takes four corners in order round the edge, in game coordinates, and mirrors them. The
    /// caller must have reserved 4 vertices and 6 indices, and turns culling off because the
    /// winding may go either way.
    /// </summary>
    private static void Quad(TriangleBatch b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, uint color)
    {
        int i = b.Vertex(ViewSetup.Mirror(p0), color, 0, 1);
        b.Vertex(ViewSetup.Mirror(p1), color, 1, 1);
        b.Vertex(ViewSetup.Mirror(p2), color, 1, 0);
        b.Vertex(ViewSetup.Mirror(p3), color, 0, 0);
        b.Triangle(i, i + 1, i + 2);
        b.Triangle(i, i + 2, i + 3);
    }

    private void DrawLines()
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var line in index.Lines)
        {
            if (!line.IsActiveAndEnabled) continue;
            var pts = line.Points;
            // A single point makes no segment, and an empty list would give the reservation below
            // negative counts.
            if (pts.Length < 2) continue;
            uint col = ColorPacking.Pack(line.Color);
            float hw = line.Width * 0.5f;
            translucent.Reserve((pts.Length - 1) * 4, (pts.Length - 1) * 6);
            for (int i = 0; i + 1 < pts.Length; i++)
            {
                var a = pts[i];
                var b = pts[i + 1];
                var dir = b - a;
                if (dir.LengthSquared() < 1e-10f) continue;
                // The cross product is at right angles to both the segment and the line from its
                // middle to the eye, so the ribbon turns its full width to the viewer.
                var side = Vector3.Cross(dir, view.Eye - (a + b) * 0.5f);
                // A segment pointing straight at the eye gives a cross product near zero, which
                // cannot be normalised, so the camera's right is used instead.
                if (side.LengthSquared() < 1e-10f) side = view.Right;
                side = Vector3.Normalize(side) * hw;
                Quad(translucent, a - side, a + side, b + side, b - side, col);
            }
        }
        // Flushed before culling returns, since ribbons may be wound either way.
        translucent.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(World world)
    {
        var sim = world.GetSystem<ParticleSimulation>();
        if (sim is null) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var fx in sim.Effects)
        {
            if (!fx.IsActiveAndEnabled || fx.ParticleCount == 0) continue;
            string picture = fx.Kind switch
            {
                ParticleKind.SleepStars => "FX/Star",
                ParticleKind.Confetti => "UI/White",
                _ => "FX/SoftCircle",
            };
            var batch = BatchFor(picture);
            var parts = fx.Particles;
            // Four corners each make 64,000 vertices, which 16-bit indices can still reach;
            // particles past the limit are not drawn.
            if (parts.Length > 16_000) parts = parts[..16_000];
            batch.Reserve(parts.Length * 4, parts.Length * 6);
            foreach (ref readonly var p in parts)
            {
                float k = p.Progress;
                // Fades in over the first 15% of life, then out evenly: progress 0.075 gives 0.5,
                // 0.15 gives 1, 0.575 gives 0.5 and 1 gives 0.
                float alpha = p.Color.A * (k < 0.15f ? k / 0.15f : 1f - (k - 0.15f) / 0.85f);
                uint col = ColorPacking.Pack(p.Color.R, p.Color.G, p.Color.B, Math.Clamp(alpha, 0f, 1f));
                float half = p.Size * 0.5f;
                float rot = p.Rotation * MathF.PI / 180f;
                // The camera's right and up, turned by the particle's rotation, keep the square
                // facing the viewer. At 90 degrees the first axis becomes up and the second
                // becomes left.
                var ax = (view.Right * MathF.Cos(rot) + view.Up * MathF.Sin(rot)) * half;
                var ay = (view.Up * MathF.Cos(rot) - view.Right * MathF.Sin(rot)) * half;
                if (fx.Kind == ParticleKind.Confetti) ay *= 0.6f;
                var c = p.Position;
                Quad(batch, c - ax - ay, c + ax - ay, c + ax + ay, c - ax + ay, col);
            }
            // Flushed per effect, so the next effect finds the batch empty even when it uses the
            // same picture.
            batch.Flush();
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The cells belong to the index, but their meshes were made by this renderer and are released
    /// here. The texture cache was passed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        opaque.Dispose();
        translucent.Dispose();
        foreach (var b in textured.Values) b.Dispose();
        textured.Clear();
        foreach (var cell in index.Scenery.Cells) cell.Meshes?.Dispose();
        if (flat is Shader s) Raylib.UnloadShader(s);
    }
}
