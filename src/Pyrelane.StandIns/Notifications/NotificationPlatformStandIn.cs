using System.Text.Json;
using Pyrelane.Engine.Files;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.Notifications.Local.Connections;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Notifications.Permissions;

namespace Pyrelane.StandIns.Notifications;

/// <summary>
/// The local notification system. It grants the permission at once and keeps pending notifications in a file, with
/// ids that stay unique across runs. <see cref="DeliverDue"/> delivers what the wall clock has reached; it is safe to
/// call from a timer thread, so delivery goes on while the window is minimised and frames stop.
/// </summary>
public sealed class NotificationPlatformStandIn : ILocalNotificationPlatform, IDisposable
{
    private readonly string _file;
    private readonly IWallClock _clock;
    private readonly Action<Action> _toMainThread;
    private readonly IDesktopNotifier? _desktop;
    private readonly Lock _lock = new();
    private readonly Subject<PlatformNotificationIntent> _received = new();
    private readonly State _state;
    private PlatformNotificationIntent? _lastIntent;

    /// <param name="toMainThread">Hands delivery notices over to the main thread.</param>
    public NotificationPlatformStandIn(string file, IWallClock clock, Action<Action> toMainThread, IDesktopNotifier? desktop = null)
    {
        _file = file;
        _clock = clock;
        _toMainThread = toMainThread;
        _desktop = desktop;
        _state = Load(file);
    }

    /// <summary>Every call received, bounded.</summary>
    public BoundedRecord<string> Calls { get; } = new();

    /// <summary>When set, the permission request ends refused.</summary>
    public bool DenyPermission { get; set; }

    /// <summary>When set, sending throws, as a broken system service would.</summary>
    public bool FailSending { get; set; }

    public NotificationChannel? Channel { get; private set; }

    /// <summary>True while the game is minimised; a notification delivered then is what the game is opened from.</summary>
    public bool InBackground { get; set; }

    public IObservable<PlatformNotificationIntent> Received => _received;

    public IReadOnlyList<PendingNotification> Pending
    {
        get
        {
            lock (_lock)
                return _state.Pending.ToArray();
        }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        Calls.Add($"RegisterChannel {channel.Id}");
        Channel = channel;
    }

    public IPermissionRequest RequestPermission()
    {
        Calls.Add("RequestPermission");
        return new Answered(DenyPermission ? PermissionStatus.Denied : PermissionStatus.Allowed);
    }

    public int Send(PlatformNotification notification, string channelId)
    {
        Calls.Add($"Send {notification.Title} at {notification.FireTime:O}");
        if (FailSending)
            throw new InvalidOperationException("The notification stand-in was told to fail");
        lock (_lock)
        {
            var id = ++_state.LastId;
            _state.Pending.Add(new PendingNotification(id, channelId, notification));
            Save();
            return id;
        }
    }

    public void Cancel(params IReadOnlyCollection<int> ids)
    {
        Calls.Add($"Cancel {string.Join(' ', ids)}");
        lock (_lock)
        {
            // One write for the lot, whole or not at all.
            if (_state.Pending.RemoveAll(p => ids.Contains(p.Id)) > 0)
                Save();
        }
    }

    public void CancelAllDisplayed() => Calls.Add("CancelAllDisplayed");

    public PlatformNotificationIntent? GetLastIntent()
    {
        lock (_lock)
        {
            var intent = _lastIntent;
            _lastIntent = null;
            return intent;
        }
    }

    public PlatformNotificationStatus GetStatus(int id)
    {
        lock (_lock)
            return _state.Pending.Any(p => p.Id == id) ? PlatformNotificationStatus.Scheduled : PlatformNotificationStatus.Unknown;
    }

    /// <summary>Delivers every pending notification whose time has come; answers how many.</summary>
    public int DeliverDue()
    {
        List<PendingNotification> due;
        lock (_lock)
        {
            var now = _clock.Now;
            due = _state.Pending.Where(p => p.Notification.FireTime <= now).ToList();
            if (due.Count == 0)
                return 0;
            _state.Pending.RemoveAll(due.Contains);
            Save();
        }
        foreach (var entry in due)
        {
            var intent = new PlatformNotificationIntent(entry.Id, entry.ChannelId, entry.Notification.Title, entry.Notification.Text,
                entry.Notification.IntentData);
            _desktop?.Show(entry.Notification.Title, entry.Notification.Text);
            lock (_lock)
            {
                if (InBackground)
                    _lastIntent = intent;
            }
            _toMainThread(() => _received.OnNext(intent));
        }
        return due.Count;
    }

    /// <summary>Checks for due notifications every <paramref name="period"/> until cancelled, on a worker thread.</summary>
    public async Task DeliverUntil(TimeSpan period, CancellationToken cancellation)
    {
        using var timer = new PeriodicTimer(period);
        try
        {
            while (await timer.WaitForNextTickAsync(cancellation))
                DeliverDue();
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void Dispose() => _received.Dispose();

    private void Save()
    {
        var folder = Path.GetDirectoryName(_file);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        SafeFile.WriteAllText(_file, JsonSerializer.Serialize(_state));
    }

    private static State Load(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<State>(File.ReadAllText(file)) ?? new State() : new State();
        }
        catch (JsonException)
        {
            return new State();
        }
    }

    private sealed class State
    {
        public int LastId { get; set; }

        public List<PendingNotification> Pending { get; set; } = [];
    }

    private sealed record Answered(PermissionStatus Status) : IPermissionRequest;
}
