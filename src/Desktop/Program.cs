using Rerodazuvev.Desktop.Audio;
using Rerodazuvev.Desktop.Options;
using Rerodazuvev.Desktop.Platform;
using Rerodazuvev.Desktop.Window;
using Rerodazuvev.Engine.Audio;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Services.Local;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Content;

namespace Rerodazuvev.Desktop;

public static class Program
{
    /// <summary>The options of this run (the language code is read from here by the localisation).</summary>
    public static DesktopOptions Options { get; private set; } = new();

    public static int Main(string[] args)
    {
        DeviceLanguageReader.GuardProcessCulture();
        var (options, error) = OptionParser.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        Options = options;

        var buildList = GameScenes.CreateBuildList();
        if (!SceneChoice.TryResolve(options.Scene, buildList, out int sceneIndex, out var sceneError))
        {
            Console.Error.WriteLine(sceneError);
            return 2;
        }
        if (options.Screenshot is not null && ScreenshotPath.Problem(options.Screenshot) is string screenshotError)
        {
            Console.Error.WriteLine(screenshotError);
            return 2;
        }
        if (DisplayCheck.Problem() is string displayError)
        {
            Console.Error.WriteLine(displayError);
            return 1;
        }

        string dataDir = DataDirectory.Resolve(options.DataDir);
        if (DataDirectory.Prepare(dataDir) is string dataDirError)
        {
            Console.Error.WriteLine(dataDirError);
            return 2;
        }

        using var dataLock = DataDirectoryLock.TryAcquire(dataDir, out var lockError);
        if (dataLock is null)
        {
            Console.Error.WriteLine(lockError);
            return 2;
        }

        using var log = new LogFile(Path.Combine(dataDir, "game.log"));
        DeviceLanguage.Current = DeviceLanguageReader.ReadCurrent(options.Language, Log.Warning);
        Log.Info($"Rerodazuvev starting; data in '{dataDir}'" + (DeviceLanguage.Current.Length == 0 ? "." : $", language '{LogText.Value(DeviceLanguage.Current)}'."));

        if (options.Seed is int seed)
        {
            GameRandom.UseSeed(seed);
            Log.Info($"Random draws seeded with {seed}.");
        }

        var host = new GameHost(buildList, new FilePreferenceBackend(Path.Combine(dataDir, "prefs.json"), new PosixDiskAccess()), new SystemClock());
        host.Input.DeveloperKeys = options.DeveloperKeys;
        if (options.DeveloperKeys) Log.Info("Developer keys on: G gold, W one animal of each kind, P every plot, K the cart, T the next tutorial step.");
        GameWindow window;
        try { window = new GameWindow(options); }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return 1;
        }
        using var windowScope = window;
        using var audio = new RaylibAudioBackend();
        host.Services.Register<IAudioBackend>(audio);
        Task.Run(GameSounds.Prepare);
        using var services = LocalServices.RegisterAll(host.Services, dataDir, host.World, path => FileKind.Of(path) == FileKind.Kind.File);
        DesktopHaptics.Shake += CameraShake.Request;
        GameSetup.Install(host);
        using var loop = new FrameLoop(window, host, options, FontLocator.Find());
        if (options.Autoplay) loop.StartAutoplay(Path.Combine(dataDir, "autoplay-stuck.png"), Path.Combine(dataDir, "autoplay"));
        using var quit = new QuitSignals();
        loop.StopRequested = () => quit.Requested;
        int code = GameSession.Run(host, () =>
        {
            host.Start(sceneIndex);
            loop.Run();
        });
        // A run asked for its picture failed when there is none, whatever stopped it.
        return code == 0 && options.Screenshot is not null && !loop.ScreenshotSaved ? 1 : code;
    }
}
