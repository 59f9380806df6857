using Rerodazuvev.Autoplay.Play;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>Gold and income over the run, with the milestones marked (drawn later with the chart library).</summary>
public static class EconomyChart
{
    public static void Save(string path, IReadOnlyList<EconomySample> samples, IReadOnlyList<Milestone> milestones)
    {
        _ = path; _ = samples; _ = milestones;
    }
}
