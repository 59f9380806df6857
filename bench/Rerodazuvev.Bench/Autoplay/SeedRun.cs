using System.Text.Json;
using Rerodazuvev.Autoplay.Play;

namespace Rerodazuvev.Bench.Autoplay;

/// <summary>What one seed's autoplayed run gives the pacing report: its milestones, its samples, where it stopped.</summary>
public sealed record SeedRun(int Seed, double GameSeconds, double? TutorialEndSeconds, string? StuckReport, List<Milestone> Milestones, List<EconomySample> Samples)
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public static void Save(string path, SeedRun run) => File.WriteAllText(path, JsonSerializer.Serialize(run, json));

    public static SeedRun Load(string path) => JsonSerializer.Deserialize<SeedRun>(File.ReadAllText(path), json)
        ?? throw new InvalidDataException($"'{path}' holds no run.");
}
