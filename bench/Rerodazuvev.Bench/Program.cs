/*
 * Chooses what the bench executable does from its first argument: four command words are matched
 * exactly and tried first, and otherwise the arguments are read as benchmark names. Benchmarks are
 * found by reflection, so a new IBenchmark class needs no registration, only a public
 * parameterless constructor. The exit code is 2 when no benchmark matches.
 */
using System.Reflection;

namespace Rerodazuvev.Bench;

/// <summary>
/// Runs every benchmark, or those whose names are given: <c>dotnet run -c Release --project bench/Rerodazuvev.Bench -- [names]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Game.Content.GameSetup.Install(); // the game's layer table and run reset, as in the game
        if (args.Length > 0 && args[0] == "autoplay") return Autoplay.AutoplayCommand.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "replay") return ReplayCommand.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "census") return CensusCommand.Run(Console.Out);
        if (args.Length > 0 && args[0] == "autoplay-soak") return Autoplay.SoakCommand.Run(args[1..], Console.Out);
        var all = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        // Chosen benchmarks keep the ordinal name order, whatever order was typed, and a name
        // given twice runs once. An unknown name goes unreported if another one matches.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark named {string.Join(", ", args)}. Known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        foreach (var bench in chosen)
        {
            Console.WriteLine($"== {bench.Name}");
            bench.Run(Console.Out);
        }
        return 0;
    }
}
