using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Services;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// The outside services of the desktop game. They live beside the engine, not in the Desktop project,
/// because none of them needs a window: the ad network draws through the 2D draw list and every other one
/// only touches files and helper programs, so the tests and the headless runs use them as they are.
/// </summary>
public static class LocalServices
{
    /// <summary>
    /// Registers the desktop set in <paramref name="registry"/>, with its files in <paramref name="dataDirectory"/>,
    /// and adds the ad network and the notification clock to <paramref name="world"/> so they step and draw.
    /// <paramref name="isPlainFile"/> tells a plain file from a named pipe or device before a file is opened.
    /// </summary>
    /// <param name="houseAds">The game's own ads, which the ad network shows.</param>
    /// <param name="starter">Starts the helper programs (browser, notifier, session timer); the system's by default.</param>
    public static LocalServiceSet RegisterAll(ServiceRegistry registry, string dataDirectory, World world, HouseAds houseAds, Func<string, bool>? isPlainFile = null,
        IProcessStarter? starter = null)
    {
        var record = new ServiceCallRecord(dataDirectory);
        var set = new LocalServiceSet(
            new LocalAdNetwork(houseAds, world: world),
            new JsonLinesAnalyticsService(dataDirectory),
            new LocalServicesCore(record),
            new RecordedLocalNotificationService(dataDirectory, starter: starter, isPlainFile: isPlainFile),
            new RecordedReviewService(record),
            new DesktopHaptics(),
            new DesktopWebOpener(starter),
            record);
        set.RegisterIn(registry);
        world.AddSystem(set.Notifications);
        return set;
    }
}
