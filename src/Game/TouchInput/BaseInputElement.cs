using System.Collections;
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.TouchInput;

/// <summary>An on-screen control whose raw value runs through a chain of processors on its own object.</summary>
public abstract class BaseInputElement : Component
{
    /// <summary>The chain, untyped.</summary>
    public abstract IList InputProcessors { get; }

    /// <summary>
    /// Adds a processor of <paramref name="processorType"/> to the end of the chain and returns it; none (logged)
    /// when the type is abstract or works on another kind of value than this element.
    /// </summary>
    public abstract BaseInputProcessor? TryAddProcessor(Type processorType);

    public P? TryAddProcessor<P>() where P : BaseInputProcessor => TryAddProcessor(typeof(P)) as P;
}
