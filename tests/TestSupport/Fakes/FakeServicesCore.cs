/*
 * Holds a start-up open so that a test can look at the time between request and outcome.
 * Initialize moves to Initializing, and Complete ends it and raises the event.
 */
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.TestSupport.Fakes;

/// <summary>Records the start-up request; the test ends it with <see cref="Complete"/>.</summary>
public sealed class FakeServicesCore : IServicesCore
{
    public ServicesCoreState State { get; private set; }
    public string? Environment { get; private set; }
    public List<string> InitializeCalls { get; } = new();

    public event Action<ServicesCoreState>? InitializationCompleted;

    public void Initialize(string environmentName)
    {
        InitializeCalls.Add(environmentName);
        // Repeated requests are listed but keep the first environment; after a failure a new one
        // starts over.
        if (State is ServicesCoreState.Initializing or ServicesCoreState.Initialized) return;
        Environment = environmentName;
        State = ServicesCoreState.Initializing;
    }

    public void Complete(bool successful = true)
    {
        // Without an open request nothing is raised.
        if (State != ServicesCoreState.Initializing) return;
        State = successful ? ServicesCoreState.Initialized : ServicesCoreState.Failed;
        InitializationCompleted?.Invoke(State);
    }
}
