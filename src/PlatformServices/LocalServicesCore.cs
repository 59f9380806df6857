/*
 * Initialize does all its work within the call, so the caller finds State at Initialized on
 * return, with no later step to wait for.
 */
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>The desktop's services core: nothing to connect to, so a start-up is recorded and succeeds at once.</summary>
public sealed class LocalServicesCore(ServiceCallRecord? record = null) : IServicesCore
{
    public ServicesCoreState State { get; private set; }
    public string? Environment { get; private set; }

    public event Action<ServicesCoreState>? InitializationCompleted;

    public void Initialize(string environmentName)
    {
        // A repeated call does nothing and raises no event, so the first environment name stays.
        if (State is ServicesCoreState.Initializing or ServicesCoreState.Initialized) return;
        Environment = string.IsNullOrWhiteSpace(environmentName) ? "production" : environmentName;
        State = ServicesCoreState.Initialized;
        record?.Write("core", "Initialize", Environment);
        Log.Info($"Services core started (environment '{Environment}').");
        // Raised last, so handlers already see State and Environment set; subscribe before calling
        // Initialize.
        InitializationCompleted?.Invoke(State);
    }
}
