using System.Reflection;
using System.Runtime.CompilerServices;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Hosting;

/// <summary>
/// The statics an assembly keeps from one moment to the next — fields that can be assigned, and read-only fields
/// holding a collection that can be filled — and what each says about a new run: <see cref="ResetPerRunAttribute"/>
/// or <see cref="ProcessWideAttribute"/>. <see cref="GameHost.Start"/> resets the first kind.
/// </summary>
public static class StaticState
{
    private const BindingFlags DeclaredStatics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const string BackingFieldEnd = ">k__BackingField";

    /// <summary>Every static of <paramref name="assembly"/> that holds state, auto-properties' and events' hidden fields included.</summary>
    public static IEnumerable<FieldInfo> KeptFields(Assembly assembly) => KeptFields(assembly.GetTypes());

    /// <summary>The statics of <paramref name="types"/> that hold state (not those of their nested types).</summary>
    public static IEnumerable<FieldInfo> KeptFields(IEnumerable<Type> types) =>
        from type in types
        where !IsCompilerMade(type)
        from field in type.GetFields(DeclaredStatics)
        where !field.IsLiteral && (!field.IsInitOnly || IsFillable(field.FieldType))
        where !field.IsDefined(typeof(CompilerGeneratedAttribute)) || DeclaringMember(field) != field
        select field;

    /// <summary>What the source declares for <paramref name="field"/>: its auto-property or event, or the field itself.</summary>
    public static MemberInfo DeclaringMember(FieldInfo field)
    {
        var type = field.DeclaringType!;
        if (field.Name.StartsWith('<') && field.Name.EndsWith(BackingFieldEnd, StringComparison.Ordinal))
        {
            var name = field.Name[1..^BackingFieldEnd.Length];
            if (type.GetProperty(name, DeclaredStatics) is { } property) return property;
        }
        return type.GetEvent(field.Name, DeclaredStatics) as MemberInfo ?? field;
    }

    /// <summary>
    /// The kept statics of <paramref name="assembly"/> that say nothing of a new run (or say it wrongly: both marks, a
    /// process-wide mark without a reason, a reset value of another type), each as "Type.member: what is wrong".
    /// </summary>
    public static IReadOnlyList<string> Unaccounted(Assembly assembly) => Unaccounted(assembly.GetTypes());

    public static IReadOnlyList<string> Unaccounted(IEnumerable<Type> types)
    {
        var faults = new List<string>();
        foreach (var field in KeptFields(types))
        {
            var member = DeclaringMember(field);
            var reset = member.GetCustomAttribute<ResetPerRunAttribute>();
            var kept = member.GetCustomAttribute<ProcessWideAttribute>();
            string? fault = (reset, kept) switch
            {
                (null, null) => "neither reset per run nor marked process-wide",
                ({ }, { }) => "both reset per run and marked process-wide",
                (null, { Reason: var why }) when string.IsNullOrWhiteSpace(why) => "marked process-wide without a reason",
                ({ }, null) => ResetFault(field, reset),
                _ => null,
            };
            if (fault is not null) faults.Add($"{Describe(field)}: {fault}");
        }
        return faults;
    }

    /// <summary>Resets the statics of <paramref name="type"/> marked <see cref="ResetPerRunAttribute"/>, as a new run does (for tests of one piece).</summary>
    public static void Reset(Type type)
    {
        foreach (var field in KeptFields([type]))
            if (DeclaringMember(field).GetCustomAttribute<ResetPerRunAttribute>() is { } reset) ResetOf(field, reset)();
    }

    /// <summary>The resets of <paramref name="assembly"/>'s statics marked <see cref="ResetPerRunAttribute"/>; a wrong mark throws, naming the field.</summary>
    internal static IReadOnlyList<Action> ResetsOf(Assembly assembly)
    {
        var resets = new List<Action>();
        var generic = new List<FieldInfo>();
        foreach (var field in KeptFields(assembly))
        {
            if (DeclaringMember(field).GetCustomAttribute<ResetPerRunAttribute>() is not { } reset) continue;
            if (ResetFault(field, reset) is { } fault) throw new InvalidOperationException($"{Describe(field)}: {fault}");
            if (field.DeclaringType!.ContainsGenericParameters) generic.Add(field);
            else resets.Add(ResetOf(field, reset));
        }
        // A generic type's statics are one set per type argument: reset those of every use the assembly's types inherit.
        foreach (var closed in ConstructedBases(assembly))
            foreach (var field in generic.Where(f => f.DeclaringType == closed.GetGenericTypeDefinition()))
                resets.Add(ResetOf(closed.GetField(field.Name, DeclaredStatics)!, DeclaringMember(field).GetCustomAttribute<ResetPerRunAttribute>()!));
        return resets;
    }

    private static Action ResetOf(FieldInfo field, ResetPerRunAttribute reset)
    {
        if (field.IsInitOnly)
        {
            var clear = field.FieldType.GetMethod("Clear", Type.EmptyTypes)!;
            return () => clear.Invoke(field.GetValue(null), null);
        }
        if (reset.Fresh) return () => field.SetValue(null, Activator.CreateInstance(field.FieldType));
        object? value = reset.HasValue ? reset.Value : DefaultOf(field.FieldType);
        return () => field.SetValue(null, value);
    }

    private static string? ResetFault(FieldInfo field, ResetPerRunAttribute reset)
    {
        if (field.IsInitOnly)
            return reset.HasValue || reset.Fresh ? "a read-only collection is emptied; it takes no reset value"
                : field.FieldType.GetMethod("Clear", Type.EmptyTypes) is null ? "a read-only static that cannot be emptied" : null;
        if (reset.Fresh)
            return reset.HasValue ? "a fresh reset takes no value"
                : field.FieldType.IsAbstract || field.FieldType.GetConstructor(Type.EmptyTypes) is null ? "a fresh reset needs a type with a parameterless constructor" : null;
        if (!reset.HasValue) return null;
        var target = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
        return reset.Value is null
            ? (field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) is null ? "null cannot reset a value type" : null)
            : target.IsInstanceOfType(reset.Value) ? null : $"the reset value {reset.Value} is not a {field.FieldType.Name}";
    }

    private static IEnumerable<Type> ConstructedBases(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(type => BaseChain(type.BaseType))
            .Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters)
            .Distinct();

    private static IEnumerable<Type> BaseChain(Type? type)
    {
        for (; type is not null; type = type.BaseType) yield return type;
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static bool IsFillable(Type type) =>
        type is { IsClass: true, IsArray: false } && type != typeof(string)
        && (typeof(System.Collections.IEnumerable).IsAssignableFrom(type) || type.Name.StartsWith("ConditionalWeakTable", StringComparison.Ordinal))
        && type.Namespace is not ("System.Collections.Immutable" or "System.Collections.Frozen");

    private static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t is not null; t = t.DeclaringType)
            if (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute))) return true;
        return false;
    }

    private static string Describe(FieldInfo field)
    {
        var type = System.Text.RegularExpressions.Regex.Replace(field.DeclaringType!.FullName!.Replace('+', '.'), @"`\d+", "<T>");
        return $"{type}.{DeclaringMember(field).Name}";
    }
}
