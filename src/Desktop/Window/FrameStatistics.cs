using System.Diagnostics;

namespace Rerodazuvev.Desktop.Window;

/// <summary>
/// Sums where the frames' time went (game update, 3D pass, 2D pass, presenting) so a measuring run can
/// say which part to make faster. Only timestamps are taken, nothing is allocated per frame.
/// </summary>
public sealed class FrameStatistics
{
    public enum Phase { Update, Scene, Overlay, Present, Count }

    private readonly double[] totals = new double[(int)Phase.Count];
    private long started;
    private long triangles;

    public int Frames { get; private set; }

    /// <summary>Forgets the frames so far (loading and warm-up before a measurement).</summary>
    public void Reset()
    {
        Array.Clear(totals);
        triangles = 0;
        Frames = 0;
    }

    public void Begin() => started = Stopwatch.GetTimestamp();

    /// <summary>Adds the time since the last <see cref="Begin"/> or <see cref="Mark"/> to <paramref name="phase"/>.</summary>
    public void Mark(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        totals[(int)phase] += Stopwatch.GetElapsedTime(started, now).TotalMilliseconds;
        started = now;
    }

    public void EndFrame(int trianglesDrawn)
    {
        Frames++;
        triangles += trianglesDrawn;
    }

    public double Average(Phase phase) => Frames == 0 ? 0 : totals[(int)phase] / Frames;

    public long AverageTriangles => Frames == 0 ? 0 : triangles / Frames;

    public string Summary()
        => $"average per frame: update {Average(Phase.Update):0.0} ms, 3D pass {Average(Phase.Scene):0.0} ms, "
         + $"texts and UI {Average(Phase.Overlay):0.0} ms, presenting {Average(Phase.Present):0.0} ms; {AverageTriangles:N0} triangles";
}
