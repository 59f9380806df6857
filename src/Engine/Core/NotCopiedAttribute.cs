namespace Rerodazuvev.Engine.Core;

/// <summary>A component field that a template copy leaves at its freshly constructed value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
