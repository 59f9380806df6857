using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Game.Content.Zoo;

/// <summary>
/// Keeps the speech bubbles on screen apart: once a frame the shown bubbles are laid out from the lowest on
/// screen (the visitor nearest the camera keeps its bubble over the head) upwards, each lifted just above any
/// earlier one it would cover. Only bubbles being shown are held, so nothing outlives its scene.
/// </summary>
public static class BubbleStack
{
    /// <summary>Space kept between two stacked bubbles, in pixels.</summary>
    public const float GapPixels = 4f;

    // Room for a full zoo's crowd all talking at once, so a busy moment never has to grow these.
    private const int Room = 128;
    [ResetPerRun]
    private static readonly List<SpeechBubble> shown = new(Room);
    [ProcessWide("room for the layout, written before each use")]
    private static float[] left = new float[Room], right = new float[Room], bottom = new float[Room], top = new float[Room];
    [ProcessWide("room for the layout, written before each use")]
    private static int[] order = new int[Room];
    [ResetPerRun(-1)]
    private static int laidOutFrame = -1;

    /// <summary>How many bubbles of <paramref name="world"/> are held as shown.</summary>
    public static int ShownCount(World world)
    {
        int n = 0;
        foreach (var b in shown) if (b.GameObject.World == world) n++;
        return n;
    }

    public static void Add(SpeechBubble bubble)
    {
        // A bubble of another world is left from a scene that ended without tearing down (a test's host).
        for (int i = shown.Count - 1; i >= 0; i--)
            if (!shown[i].IsAlive() || shown[i].GameObject.World != bubble.GameObject.World) shown.RemoveAt(i);
        if (!shown.Contains(bubble)) shown.Add(bubble);
    }

    public static void Remove(SpeechBubble bubble) => shown.Remove(bubble);

    /// <summary>Lays the shown bubbles out for the frame; later calls in the same frame do nothing.</summary>
    public static void LayOut(Camera? camera)
    {
        if (laidOutFrame == Time.FrameCount) return;
        laidOutFrame = Time.FrameCount;
        for (int i = shown.Count - 1; i >= 0; i--)
            if (!shown[i].IsAlive() || !shown[i].IsShown) shown.RemoveAt(i);
        foreach (var b in shown) b.ReturnToRest();
        if (!camera.IsAlive() || shown.Count < 2) return;
        Grow(shown.Count);

        var cameraUp = camera.Transform.Up;
        float focal = camera.FocalPixels;
        int count = 0;
        for (int i = 0; i < shown.Count; i++)
        {
            var b = shown[i];
            var s = camera.WorldToScreenPoint(b.Transform.Position);
            if (s.Z <= 0.01f) continue;
            float perUnit = focal / s.Z;
            float halfWidth = 0.5f * b.Size.X * perUnit, halfHeight = 0.5f * b.Size.Y * perUnit;
            left[i] = s.X - halfWidth;
            right[i] = s.X + halfWidth;
            bottom[i] = s.Y - halfHeight;
            top[i] = s.Y + halfHeight;
            order[count++] = i;
        }
        SortByBottom(count);

        for (int n = 1; n < count; n++)
        {
            int i = order[n];
            float lift = 0f;
            // Each pass either finds no bubble below in the way or moves above one; count passes suffice.
            for (int pass = 0; pass < n; pass++)
            {
                bool moved = false;
                for (int m = 0; m < n; m++)
                {
                    int j = order[m];
                    if (left[i] < right[j] && left[j] < right[i] && bottom[i] + lift < top[j] + GapPixels && bottom[j] < top[i] + lift)
                    {
                        lift = top[j] + GapPixels - bottom[i];
                        moved = true;
                    }
                }
                if (!moved) break;
            }
            if (lift <= 0f) continue;
            bottom[i] += lift;
            top[i] += lift;
            var b = shown[i];
            float depth = camera.WorldToScreenPoint(b.Transform.Position).Z;
            b.Transform.Position += cameraUp * (lift * depth / focal);
        }
    }

    private static void SortByBottom(int count)
    {
        for (int a = 1; a < count; a++)
        {
            int key = order[a];
            int b = a - 1;
            while (b >= 0 && bottom[order[b]] > bottom[key])
            {
                order[b + 1] = order[b];
                b--;
            }
            order[b + 1] = key;
        }
    }

    private static void Grow(int count)
    {
        if (order.Length >= count) return;
        int size = Math.Max(count, order.Length * 2);
        Array.Resize(ref left, size);
        Array.Resize(ref right, size);
        Array.Resize(ref bottom, size);
        Array.Resize(ref top, size);
        Array.Resize(ref order, size);
    }
}
