/*
 * Gives tests a component without behaviour of its own, on a new object, to start routines on.
 */
using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Tests.Routines;

/// <summary>A component that only owns routines.</summary>
public sealed class RoutineOwner : Component
{
    public static RoutineOwner Create(string name = "owner", Transform? parent = null)
        => new GameObject(name, parent).AddComponent<RoutineOwner>();
}
