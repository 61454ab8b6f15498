using System.Globalization;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>The game's own clock of the backend's UTC time, kept across restarts.</summary>
public interface IServerTimeProvider
{
    IReadOnlyReactiveProperty<DateTime> NowUtc { get; }

    /// <summary>The time of the last successful read.</summary>
    IReadOnlyReactiveProperty<DateTime> LastSyncedServerTimeUtc { get; }

    IReadOnlyReactiveProperty<ServerTimeConnectionStatus> ConnectionStatus { get; }

    void ForceGetServerTimeRequest();
}

/// <summary>
/// Reads the backend's time from the "Date" header of a bodiless request, advances it every frame by real time, and
/// asks again a set time after each answer, successful or not, at once on every resume and on demand. The answer is
/// polled each frame on the main thread, so nothing of the request's own threads reaches the game.
/// </summary>
public sealed class ServerTimeProvider : IServerTimeProvider, ICheatServerTimeUpdater
{
    private readonly IServerTimeStorage _storage;
    private readonly IServerTimeConnection _connection;
    private readonly ServerTimeConfig _config;
    private readonly IFrameTime _time;
    private readonly ServerTimeLogger _logger;
    private readonly ReactiveProperty<ServerTimeConnectionStatus> _status;
    private bool _blocked;
    private double _timeSinceUpdate;

    public ServerTimeProvider(
        IServerTimeStorage storage, IServerTimeConnection connection, ServerTimeConfig config, IFrameTime time,
        IDispatcher dispatcher, FrameScheduler realTime, ServerTimeLogger logger, IDisposer disposer)
    {
        _storage = storage;
        _connection = connection;
        _config = config;
        _time = time;
        _logger = logger;
        _status = new ReactiveProperty<ServerTimeConnectionStatus>(connection.GetStatus()).AddTo(disposer);
        dispatcher.EveryUpdate.Subscribe(_ => Step()).AddTo(disposer);
        dispatcher.OnApplicationPauseLeave().Subscribe(_ => Send()).AddTo(disposer);
        realTime.SchedulePeriodic(0, TimeSpan.FromSeconds(1), tick =>
        {
            storage.StoreNow();
            return tick;
        }).AddTo(disposer);
        System.Reactive.Disposables.Disposable.Create(connection.Clear).AddTo(disposer);
        Send();
    }

    public IReadOnlyReactiveProperty<DateTime> NowUtc => _storage.NowUtc;

    public IReadOnlyReactiveProperty<DateTime> LastSyncedServerTimeUtc => _storage.LastSyncedServerTimeUtc;

    public IReadOnlyReactiveProperty<ServerTimeConnectionStatus> ConnectionStatus => _status;

    public bool BlockServerConnection
    {
        get => _blocked;
        set
        {
            _blocked = value;
            if (value)
                _connection.Clear();
            else
                Send();
        }
    }

    public void ForceGetServerTimeRequest()
    {
        if (!_blocked)
            _connection.SendWebRequest();
    }

    public void SetNow(DateTime dateTime)
    {
        _storage.UpdateServerTime(dateTime, forceSave: true);
        _blocked = true;
        _connection.Clear();
    }

    private void Send()
    {
        if (!_blocked)
            _connection.TrySendOrScheduleWebRequest();
    }

    private void Step()
    {
        var updated = false;
        var status = _connection.GetStatus();
        _status.Value = status;
        if (status == ServerTimeConnectionStatus.Error)
        {
            _logger.LogConnectionError(_connection);
            ScheduleNext();
        }
        else if (status == ServerTimeConnectionStatus.Success)
        {
            if (TryReadDate(_connection.GetDateResponseHeader(), out var time))
            {
                _storage.UpdateServerTime(time, forceSave: true);
                _storage.UpdateLastSyncedServerTime(time);
                updated = true;
                _logger.LogReceivedResponse(_connection);
            }
            else
            {
                _logger.LogParsingError(_connection);
            }

            ScheduleNext();
        }

        if (!updated)
        {
            _storage.UpdateServerTime(_storage.NowUtc.Value.AddSeconds(_time.UnscaledDeltaTime), forceSave: false);
            _timeSinceUpdate += _time.UnscaledDeltaTime;
        }

        if (status == ServerTimeConnectionStatus.None && _timeSinceUpdate >= _config.UpdateIntervalInSeconds)
            Send();
    }

    // The interval runs from the last answer, successful or not.
    private void ScheduleNext()
    {
        _connection.Clear();
        _timeSinceUpdate = 0;
    }

    public static bool TryReadDate(string header, out DateTime time) => DateTime.TryParse(
        header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);
}
