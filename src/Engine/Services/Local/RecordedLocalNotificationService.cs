using System.Text.Json;
using System.Text.Json.Serialization;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Logging;
using Rerodazuvev.Engine.Timing;

namespace Rerodazuvev.Engine.Services.Local;

/// <summary>
/// Local notifications on a desktop. Every scheduled notification is recorded in "notifications.json" in the
/// data directory (saved atomically after each change). While the game runs — also in the background, with
/// its window unfocused — a notification whose time has come is shown through the desktop's notifier
/// ("notify-send") when there is one, and logged in any case. Notifications that fell due while the game
/// was closed cannot be shown any more: they are dropped at start with a log line.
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
    private int nextId = 1;
    private float sincePoll = PollSeconds;
    private bool saveFailureLogged;
    private bool notifierFailureLogged;

    /// <param name="notifier">The desktop notifier program: null looks for "notify-send" on the PATH (Linux), "" never shows anything.</param>
    public RecordedLocalNotificationService(string dataDirectory, IClock? clock = null, IProcessStarter? starter = null, string? notifier = null)
    {
        FilePath = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        this.clock = clock;
        this.starter = starter ?? SystemProcessStarter.Instance;
        this.notifier = notifier ?? (DesktopPlatforms.Current == DesktopPlatform.Linux ? ExecutableLocator.Find("notify-send") : null);
        if (this.notifier == "") this.notifier = null;
        Load();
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

    // ---- the file ----------------------------------------------------------------------------

    private void Load()
    {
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
        var data = new NotificationFileData { NextId = nextId, Channels = channels.Values.ToList(), Pending = pending };
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(data, json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (saveFailureLogged) return;
            saveFailureLogged = true;
            Log.Warning($"Could not save the notifications to '{FilePath}': {e.Message}");
        }
    }
}
