using System.Text.Json;
using System.Text.Json.Serialization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Services;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.PlatformServices;

/// <summary>
/// Local notifications on a desktop. Every scheduled notification is recorded in "notifications.json" in the
/// data directory (saved atomically after each change). While the game runs — also in the background, with
/// its window unfocused — a notification whose time has come is shown through the desktop's notifier
/// ("notify-send") when there is one, and logged in any case. Notifications that fell due while the game
/// was closed cannot be shown any more: they are dropped at start with a log line. Where the user's session has a
/// timer service ("systemd-run --user"), the notifications still pending when the game closes are handed to it
/// (<see cref="HandOverToSessionTimer"/>), so they show while the game is closed; the next start withdraws them.
///
/// Add it to the world (<see cref="World.AddSystem"/>) so that it checks the clock about once a second.
/// </summary>
public sealed class RecordedLocalNotificationService : ILocalNotificationService, IEngineSystem
{
    public const string FileName = "notifications.json";
    private const float PollSeconds = 1f;

    private static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly IClock? clock;
    private readonly IProcessStarter starter;
    private readonly string? notifier;
    private readonly List<ScheduledNotification> pending = new();
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly HashSet<int> fromEarlierRun = new();
    private readonly string? sessionTimer;
    private readonly string? sessionControl;
    private readonly List<string> sessionTimers = new();
    private int nextId = 1;
    private float sincePoll = PollSeconds;
    private readonly Func<string, bool> isPlainFile;
    private bool saveFailureLogged;
    private bool notifierFailureLogged;

    /// <param name="notifier">The desktop notifier program: null looks for "notify-send" on the PATH (Linux), "" never shows anything.</param>
    /// <param name="sessionTimer">
    /// The session's timer programs as (starter, controller): null looks for "systemd-run" and "systemctl" on the PATH
    /// (Linux); "" hands nothing over.
    /// </param>
    /// <param name="isPlainFile">
    /// Whether a path holds a plain file (not a named pipe, socket, device or folder) without opening it; by default
    /// what .NET can tell, which takes a named pipe for a file. The desktop asks the operating system.
    /// </param>
    public RecordedLocalNotificationService(string dataDirectory, IClock? clock = null, IProcessStarter? starter = null, string? notifier = null,
        (string Run, string Control)? sessionTimer = null, Func<string, bool>? isPlainFile = null)
    {
        FilePath = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        this.isPlainFile = isPlainFile ?? File.Exists;
        this.clock = clock;
        this.starter = starter ?? SystemProcessStarter.Instance;
        this.notifier = notifier ?? (DesktopPlatforms.Current == DesktopPlatform.Linux ? ExecutableLocator.Find("notify-send") : null);
        if (this.notifier == "") this.notifier = null;
        var timer = sessionTimer ?? FindSessionTimer();
        if (!string.IsNullOrEmpty(timer.Run) && !string.IsNullOrEmpty(timer.Control))
        {
            this.sessionTimer = timer.Run;
            sessionControl = timer.Control;
        }
        Load();
        WithdrawSessionTimers();
    }

    private static (string Run, string Control) FindSessionTimer()
    {
        if (DesktopPlatforms.Current != DesktopPlatform.Linux) return ("", "");
        return (ExecutableLocator.Find("systemd-run") ?? "", ExecutableLocator.Find("systemctl") ?? "");
    }

    public string FilePath { get; }

    /// <summary>Whether due notifications are shown on the desktop (a notifier program was found).</summary>
    public bool ShowsOnDesktop => notifier is not null;

    public IReadOnlyCollection<NotificationChannel> Channels => channels.Values;

    public IReadOnlyList<ScheduledNotification> Pending => pending.OrderBy(p => p.Notification.FireTime).ThenBy(p => p.Id).ToArray();

    /// <summary>Every notification that fell due while the game ran, in the order they were shown.</summary>
    public List<ScheduledNotification> Shown { get; } = new();

    private DateTime Now => clock?.Now ?? DeviceClock.Now;

    public void RegisterChannel(NotificationChannel channel)
    {
        if (channel is null || string.IsNullOrEmpty(channel.Id)) return;
        if (channels.TryGetValue(channel.Id, out var known) && known == channel) return;
        channels[channel.Id] = channel;
        Save();
    }

    public int Send(string channelId, LocalNotification notification)
    {
        int id = nextId;
        nextId = nextId == int.MaxValue ? 1 : nextId + 1;
        if (notification is null) return id;
        if (!channels.ContainsKey(channelId ?? "")) Log.Warning($"Notification sent on the unregistered channel '{channelId}'.");
        pending.Add(new ScheduledNotification(id, channelId ?? "", notification));
        Save();
        return id;
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(p => p.Id == id) > 0) Save();
    }

    public void CancelAll()
    {
        if (pending.Count == 0) return;
        pending.Clear();
        Save();
    }

    // ---- the frame ---------------------------------------------------------------------------

    public void Step(float deltaTime)
    {
        sincePoll += Time.UnscaledDeltaTime;
        if (sincePoll < PollSeconds) return;
        sincePoll = 0;
        DeliverDue();
    }

    /// <summary>Shows (or, when they are left from an earlier run, drops) every notification whose time has come.</summary>
    public void DeliverDue()
    {
        var now = Now;
        bool changed = false;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Notification.FireTime > now) continue;
            pending.RemoveAt(i--);
            changed = true;
            if (fromEarlierRun.Contains(p.Id))
            {
                Log.Info($"Notification '{p.Notification.Title}' fell due while the game was closed; dropped.");
                continue;
            }
            Shown.Add(p);
            Show(p);
        }
        fromEarlierRun.Clear();
        if (changed) Save();
    }

    private void Show(ScheduledNotification p)
    {
        Log.Info($"Notification: {p.Notification.Title} - {p.Notification.Text}");
        if (notifier is null) return;
        var launch = new ProcessLaunch(notifier, new[] { "--app-name=Rerodazuvev", "--", p.Notification.Title, p.Notification.Text });
        if (starter.TryStart(launch, out var error) || notifierFailureLogged) return;
        notifierFailureLogged = true;
        Log.Warning($"The desktop notifier '{notifier}' could not be started ({error}); notifications are only recorded.");
    }

    // ---- the session's timer -------------------------------------------------------------------

    /// <summary>The session timers now holding a notification for after the game closed.</summary>
    public IReadOnlyList<string> SessionTimers => sessionTimers;

    /// <summary>
    /// The game is closing: every notification still to come is handed to the session's timer, which shows it with
    /// the desktop notifier at its time. Without a timer or a notifier they stay recorded (and are dropped at the
    /// next start once due). Each program gets its arguments as a list; no shell reads them.
    /// </summary>
    public void HandOverToSessionTimer()
    {
        if (sessionTimer is null || notifier is null) return;
        var now = Now;
        bool changed = false;
        foreach (var p in pending)
        {
            var wait = p.Notification.FireTime - now;
            if (wait <= TimeSpan.Zero) continue;
            string unit = $"rerodazuvev-notification-{p.Id}-{p.Notification.FireTime.Ticks}";
            long seconds = (long)Math.Ceiling(wait.TotalSeconds);
            var launch = new ProcessLaunch(sessionTimer, new[]
            {
                "--user", "--quiet", "--collect", $"--unit={unit}", $"--on-active={seconds}s", "--timer-property=AccuracySec=1s",
                "--", notifier, "--app-name=Rerodazuvev", "--", p.Notification.Title, p.Notification.Text,
            });
            if (!starter.TryStart(launch, out var error))
            {
                Log.Warning($"The session timer '{sessionTimer}' could not be started ({error}); the notification stays recorded only.");
                break;
            }
            sessionTimers.Add(unit);
            changed = true;
            Log.Info($"Notification '{p.Notification.Title}' handed to the session timer '{unit}' (in {seconds} s).");
        }
        if (changed) Save();
    }

    /// <summary>The player is back: what an earlier run handed to the session's timer is withdrawn.</summary>
    private void WithdrawSessionTimers()
    {
        if (sessionTimers.Count == 0) return;
        if (sessionControl is not null)
        {
            foreach (var unit in sessionTimers)
            {
                var launch = new ProcessLaunch(sessionControl, new[] { "--user", "stop", unit + ".timer" });
                if (!starter.TryStart(launch, out var error))
                {
                    Log.Warning($"The session timer '{unit}' could not be withdrawn ({error}).");
                    break;
                }
            }
        }
        else Log.Warning($"{sessionTimers.Count} session timer(s) of the last run could not be withdrawn: no session timer control here.");
        sessionTimers.Clear();
        Save();
    }

    // ---- the file ----------------------------------------------------------------------------

    private void Load()
    {
        // Opening a named pipe would wait for a writer for ever, and reading a device might never end.
        if ((File.Exists(FilePath) || Directory.Exists(FilePath)) && !isPlainFile(FilePath))
        {
            AtomicFile.SetAside(FilePath, "is not a plain file");
            return;
        }
        var bytes = AtomicFile.TryRead(FilePath);
        if (bytes is null) return;
        NotificationFileData? data;
        try { data = JsonSerializer.Deserialize<NotificationFileData>(bytes, json); }
        catch (JsonException) { data = null; }
        if (data is null)
        {
            AtomicFile.SetAside(FilePath);
            return;
        }
        foreach (var unit in data.SessionTimers ?? new())
            if (IsOurUnitName(unit)) sessionTimers.Add(unit);
        foreach (var c in data.Channels ?? new())
            if (c is not null && !string.IsNullOrEmpty(c.Id)) channels[c.Id] = c;
        int maxId = 0;
        foreach (var p in data.Pending ?? new())
        {
            if (p?.Notification is null || p.Id <= 0 || p.Notification.Title is null || p.Notification.Text is null) continue;
            pending.Add(p);
            fromEarlierRun.Add(p.Id);
            maxId = Math.Max(maxId, p.Id);
        }
        nextId = Math.Max(data.NextId > 0 ? data.NextId : 1, maxId == int.MaxValue ? 1 : maxId + 1);
    }

    private void Save()
    {
        var data = new NotificationFileData { NextId = nextId, Channels = channels.Values.ToList(), Pending = pending, SessionTimers = sessionTimers };
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(data, json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (saveFailureLogged) return;
            saveFailureLogged = true;
            Log.Warning($"Could not save the notifications to '{FilePath}': {LogText.Reason(e)}.");
        }
    }

    // Only names this service made are passed back to the session's controller (the file may have been edited).
    private static bool IsOurUnitName(string? unit)
    {
        const string prefix = "rerodazuvev-notification-";
        if (string.IsNullOrEmpty(unit) || !unit.StartsWith(prefix, StringComparison.Ordinal) || unit.Length > 100) return false;
        foreach (char c in unit.AsSpan(prefix.Length)) if (!(char.IsAsciiDigit(c) || c == '-')) return false;
        return true;
    }
}
