using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Engine.Hosting;

/// <summary>
/// The outside services the game talks to (ads, analytics, notifications ...), by interface.
/// The desktop registers its local implementations; tests register recording fakes.
/// </summary>
public sealed class ServiceRegistry
{
    [ProcessWide("the running host's; GameHost.MakeCurrent points it at the host")]
    private static ServiceRegistry? current;
    private readonly Dictionary<Type, object> services = new();

    public static ServiceRegistry Current
    {
        get => current ??= new ServiceRegistry();
        internal set => current = value;
    }

    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public static T? Find<T>() where T : class => Current.Get<T>();
}
