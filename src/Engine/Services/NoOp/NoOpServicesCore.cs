/*
 * Stays at NotStarted even after Initialize and drops event handlers, so a start-up routine
 * waiting for either would never continue.
 */
namespace Rerodazuvev.Engine.Services.NoOp;

internal sealed class NoOpServicesCore : IServicesCore
{
    public static readonly NoOpServicesCore Instance = new();

    public ServicesCoreState State => ServicesCoreState.NotStarted;
    public string? Environment => null;
    public event Action<ServicesCoreState>? InitializationCompleted { add { } remove { } }
    public void Initialize(string environmentName) { }
}
