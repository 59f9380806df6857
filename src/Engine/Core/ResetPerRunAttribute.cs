namespace Rerodazuvev.Engine.Core;

/// <summary>
/// Marks a static that belongs to one run: every run sets it back when it starts (<c>GameHost.Start</c>),
/// before its first scene is built, so a run never sees what an earlier one left. Without a value the static
/// becomes its type's default (null, false, 0); with one it becomes that value; with <see cref="Fresh"/> it
/// becomes a new one made by its type's parameterless constructor. A read-only static holding a collection is emptied. On a property or event the attribute stands for the field the compiler made.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class ResetPerRunAttribute : Attribute
{
    public ResetPerRunAttribute() { }

    public ResetPerRunAttribute(object? value)
    {
        Value = value;
        HasValue = true;
    }

    /// <summary>The value a run starts with, when <see cref="HasValue"/>.</summary>
    public object? Value { get; }

    public bool HasValue { get; }

    /// <summary>The static becomes a new one (an empty collection) rather than null.</summary>
    public bool Fresh { get; init; }
}
