using System.Reflection;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Physics;

namespace Rerodazuvev.Game.Tests.Support;

/// <summary>Sends trigger contacts to a component as the physics step would, until a physics system drives them.</summary>
public static class Triggers
{
    private static readonly MethodInfo enter = Hook("OnTriggerEnter");
    private static readonly MethodInfo exit = Hook("OnTriggerExit");

    public static void Enter(Component target, Collider other) => enter.Invoke(target, [other]);
    public static void Exit(Component target, Collider other) => exit.Invoke(target, [other]);

    private static MethodInfo Hook(string name)
        => typeof(Component).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)
           ?? throw new MissingMethodException(nameof(Component), name);
}

/// <summary>A body that can touch trigger volumes.</summary>
public sealed class TestBody : SphereCollider;
