using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.LiveOps.ServerClock;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// The game's server clock: its success lines, its connection, and a time of the developer's choosing, which holds the
/// connection off so that the clock runs on from it.
/// </summary>
[CheatCategory("ServerTime")]
public sealed class ServerTimeCheatContainer : AbstractCheatContainer
{
    private readonly IServerTimeProvider _clock;
    private readonly ICheatServerTimeUpdater _updater;
    private readonly ServerTimeLogger _serverLog;
    private readonly IMVPLogger _logger;

    public ServerTimeCheatContainer(
        IDisposer disposer, IServerTimeProvider clock, ICheatServerTimeUpdater updater, ServerTimeLogger serverLog, IMVPLogger logger)
        : base(disposer)
    {
        _clock = clock;
        _updater = updater;
        _serverLog = serverLog;
        _logger = logger;
        clock.NowUtc.Subscribe(_ => OnPropertyChanged(nameof(ServerTime))).AddTo(disposer);
    }

    public bool VerboseServerTimeLogging
    {
        get => _serverLog.VerboseLogging;
        set => _serverLog.VerboseLogging = value;
    }

    public bool BlockServerConnection
    {
        get => _updater.BlockServerConnection;
        set
        {
            _updater.BlockServerConnection = value;
            OnPropertyChanged();
        }
    }

    /// <summary>The server's time now, written and read in the device's culture, as UTC.</summary>
    public string ServerTime
    {
        get => _clock.NowUtc.Value.ToString(CultureInfo.CurrentCulture);
        set
        {
            if (!DateTime.TryParse(value, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var time))
            {
                _logger.Error("Unable to parse DateTime: " + value);
                return;
            }

            _updater.SetNow(time);
            OnPropertyChanged(nameof(BlockServerConnection));
        }
    }
}
