using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using ServiceRoles = Rerodazuvev.Engine.Services.Services;

namespace Rerodazuvev.Game.Scripts.DeviceServices;

/// <summary>
/// Starts the services core with its environment name. Nothing in the game waits for it: a failure, thrown or
/// reported, costs one log line.
/// </summary>
public sealed class InitializeServices : Component
{
    public const string DEFAULT_ENVIRONMENT = "production";

    public string environment = DEFAULT_ENVIRONMENT;

    // The core starts once per run, however many scenes place this component.
    [ResetPerRun]
    private static bool startedThisRun;

    [NotCopied] private IServicesCore? core;

    protected override void Awake()
    {
        if (startedThisRun) return;
        startedThisRun = true;
        try
        {
            core = ServiceRoles.Core;
            core.InitializationCompleted += OnCompleted;
            core.Initialize(string.IsNullOrWhiteSpace(environment) ? DEFAULT_ENVIRONMENT : environment);
        }
        catch (Exception e) // the services core is optional: the game goes on without it
        {
            Log.Warning($"The services core could not be started: {e.Message}");
            Unsubscribe();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnCompleted(ServicesCoreState state)
    {
        Unsubscribe();
        if (state == ServicesCoreState.Failed) Log.Warning("The services core failed to start; the game goes on without it.");
    }

    private void Unsubscribe()
    {
        if (core is not null) core.InitializationCompleted -= OnCompleted;
        core = null;
    }
}
