namespace Rerodazuvev.Game.TouchInput;

/// <summary>The name a processor kind is listed under when a chain is put together by hand.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DecorativeNameAttribute : Attribute
{
    public DecorativeNameAttribute(string name) => Name = name;

    public string Name { get; }
}
