namespace Rerodazuvev.Engine.Services;

/// <summary>
/// The services core, started once per run with an environment name ("production" unless a scene sets
/// another). Starting is asynchronous and never blocks; nothing in the game has to wait for it, and a
/// failure is reported through <see cref="State"/>, never thrown.
/// </summary>
public interface IServicesCore
{
    ServicesCoreState State { get; }

    /// <summary>The environment the last <see cref="Initialize"/> asked for, or null.</summary>
    string? Environment { get; }

    /// <summary>Raised on the frame thread when the start-up has finished (<see cref="State"/> tells how).</summary>
    event Action<ServicesCoreState>? InitializationCompleted;

    /// <summary>Begins the start-up. A second call while starting or started is ignored.</summary>
    void Initialize(string environmentName);
}
