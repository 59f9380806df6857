/*
 * Counts state and wiring in two ways and prints the figures. Run first reaches the Engine and
 * Game assemblies through one known type each and counts their fields by reflection, leaning on
 * StaticState to tell which statics hold state and how they are marked. It then climbs from the
 * current directory to the solution file and counts regex matches in the source text beside it.
 * The reflection figures need no source tree, so they are printed even when the second half cannot
 * run.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;

namespace Rerodazuvev.Bench;

/// <summary>
/// <c>census</c>: counts what makes the code's state and wiring hard to follow, so a restructuring can say what it
/// changed: mutable statics and public mutable fields of the Engine and Game assemblies (by reflection), and the
/// call sites of scene look-ups and liveness checks in <c>src/</c> (by text). Run from anywhere inside the repository.
/// </summary>
public static class CensusCommand
{
    /// <summary>
    /// DeclaredOnly counts a field once, at the type that declares it, and not again for derived
    /// types. Callers must add Static or Instance, or GetFields returns nothing.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static int Run(TextWriter output)
    {
        foreach (var assembly in new[] { typeof(Engine.Hosting.GameHost).Assembly, typeof(Game.Content.GameSetup).Assembly })
        {
            var name = assembly.GetName().Name;
            var statics = MutableStatics(assembly).ToList();
            var kept = StaticState.KeptFields(assembly).ToList();
            output.WriteLine($"{name}: mutable static fields: {statics.Count(f => !IsCompilerGenerated(f))}" +
                             $" (+ {statics.Count(IsCompilerGenerated)} behind static auto-properties)");
            output.WriteLine($"{name}: statics holding state (those, events' fields and read-only collections): {kept.Count};" +
                             $" reset per run {kept.Count(f => Marked<ResetPerRunAttribute>(f))}, process-wide {kept.Count(f => Marked<ProcessWideAttribute>(f))}," +
                             $" saying nothing {StaticState.Unaccounted(assembly).Count}");
            output.WriteLine($"{name}: public mutable fields: {PublicMutableFields(assembly).Count()}");
        }
        var sources = SourceFolder();
        if (sources is null)
        {
            output.WriteLine("src/ not found: run from inside the repository for the call-site counts.");
            // The non-zero result tells the caller that the text half of the census was not made.
            return 1;
        }
        output.WriteLine($"SceneServices.Find call sites: {Occurrences(sources, @"SceneServices\.Find\b")}");
        // The lookbehind leaves out a generic declaration such as "T? FindFirstObjectByType<",
        // while "= FindFirstObjectByType<" still counts.
        output.WriteLine($"direct FindFirstObjectByType calls: {Occurrences(sources, @"(?<!\bT\? )\bFindFirstObjectByType\s*<")}");
        output.WriteLine($"IsAlive() checks: {Occurrences(sources, @"\.IsAlive\(\)")}");
        return 0;
    }

    /// <summary>Static fields that are neither read-only nor constant, backing fields of static auto-properties included.</summary>
    public static IEnumerable<FieldInfo> MutableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !IsInCompilerGeneratedType(type)
        from field in type.GetFields(Declared | BindingFlags.Static)
        where !field.IsInitOnly && !field.IsLiteral
        where !IsCompilerGenerated(field) || IsAutoPropertyBackingField(field)
        select field;

    private static IEnumerable<FieldInfo> PublicMutableFields(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !IsInCompilerGeneratedType(type)
        from field in type.GetFields(BindingFlags.Public | BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static)
        where !field.IsInitOnly && !field.IsLiteral
        select field;

    /// <summary>
    /// Looks for the attribute on the member that StaticState.DeclaringMember gives for the field,
    /// not on the field itself.
    /// </summary>
    private static bool Marked<T>(FieldInfo field) where T : Attribute => StaticState.DeclaringMember(field).IsDefined(typeof(T));

    private static bool IsCompilerGenerated(FieldInfo field) => field.IsDefined(typeof(CompilerGeneratedAttribute));

    private static bool IsAutoPropertyBackingField(FieldInfo field) => field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    /// <summary>
    /// Climbs through the enclosing types, because a type nested in a generated one need not carry
    /// the attribute or a name starting with '&lt;' itself.
    /// </summary>
    private static bool IsInCompilerGeneratedType(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.StartsWith('<')) return true;
        return false;
    }

    /// <summary>
    /// Climbs one parent at a time: from src/A it tests A, then src, then the root that holds the
    /// solution. Null means the top of the drive was passed.
    /// </summary>
    private static string? SourceFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Rerodazuvev.slnx"))) return Path.Combine(dir.FullName, "src");
        return null;
    }

    /// <summary>
    /// Matches raw text, so a hit inside a comment or a string counts too; files below an obj
    /// folder are left out.
    /// </summary>
    private static int Occurrences(string folder, string pattern)
    {
        var regex = new Regex(pattern);
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Sum(path => regex.Matches(File.ReadAllText(path)).Count);
    }
}
