using System.Globalization;
using System.Text;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Profiling;

/// <summary>Measures how long the launch and every city load took to bind and to initialise.</summary>
public interface ILoadingTimeProfiler
{
    void OnInitStart();

    void OnInitEnd();

    /// <summary>Every measurement as a semicolon-separated table with a header line.</summary>
    string ToCsvString();

    /// <summary>Starts measuring the load of <paramref name="levelId"/>.</summary>
    void TrackLoadingTime(string levelId);
}

/// <summary>
/// A developer tool that keeps one measurement per load for the life of the process, starting with the launch. The
/// spans are taken from the clock's real time, so a change of the device's date does not distort them.
/// </summary>
public sealed class LoadingTimeProfiler : ILoadingTimeProfiler
{
    public const string K_csvDelimiter = ";";

    private readonly IMVPLogger _logger;
    private readonly IWallClock _clock;
    private readonly List<LoadingTimeItem> _loadingTimeItems = [];
    private LoadingTimeItem _current = null!;

    public LoadingTimeProfiler(IMVPLogger logger, IWallClock clock)
    {
        _logger = logger;
        _clock = clock;
        TrackLoadingTime("App Launch");
    }

    public IReadOnlyList<LoadingTimeItem> Items => _loadingTimeItems;

    public void TrackLoadingTime(string levelId)
    {
        _current = new LoadingTimeItem(levelId, _clock.Now.UtcDateTime, _clock.Elapsed);
        _loadingTimeItems.Add(_current);
    }

    public void OnInitStart()
    {
        _current.InitStartedAt = _clock.Now.UtcDateTime;
        _current.InitStartedElapsed = _clock.Elapsed;
        _current.InstallSeconds = (_current.InitStartedElapsed - _current.StartedElapsed).TotalSeconds;
    }

    public void OnInitEnd()
    {
        var now = _clock.Elapsed;
        _current.InitSeconds = (now - _current.InitStartedElapsed).TotalSeconds;
        _current.TotalSeconds = (now - _current.StartedElapsed).TotalSeconds;
        _logger.Debug(
            "LOADING Level: {0}: {1}s\n{2}: {3}\n{4}: {5}",
            _current.LevelId, _current.TotalSeconds, "InstallSeconds", _current.InstallSeconds, "InitSeconds", _current.InitSeconds);
    }

    /// <summary>Numbers have three decimals in the player's number format; every line ends with a line break.</summary>
    public string ToCsvString()
    {
        var csv = new StringBuilder();
        csv.AppendLine(string.Join(K_csvDelimiter, "LevelId", "TotalSeconds", "InstallSeconds", "InitSeconds"));
        foreach (var item in _loadingTimeItems)
        {
            csv.AppendLine(string.Join(
                K_csvDelimiter,
                item.LevelId,
                Seconds(item.TotalSeconds),
                Seconds(item.InstallSeconds),
                Seconds(item.InitSeconds)));
        }

        return csv.ToString();
    }

    private static string Seconds(double seconds) => string.Format(CultureInfo.CurrentCulture, "{0:N3}", seconds);

    /// <summary>One load: when it began, and its spans in seconds, 0 until measured.</summary>
    public sealed class LoadingTimeItem(string levelId, DateTime startedAt, TimeSpan startedElapsed)
    {
        public string LevelId { get; } = levelId;

        public DateTime StartedAt { get; } = startedAt;

        public DateTime InitStartedAt { get; internal set; }

        public double TotalSeconds { get; internal set; }

        public double InstallSeconds { get; internal set; }

        public double InitSeconds { get; internal set; }

        internal TimeSpan StartedElapsed { get; } = startedElapsed;

        internal TimeSpan InitStartedElapsed { get; set; } = startedElapsed;
    }

    /// <summary>Made as soon as a scope binds; its creation marks the start of initialisation.</summary>
    public sealed class StartInitMarker
    {
        public const int KExecutionOrder = -1000;

        public StartInitMarker(ILoadingTimeProfiler profiler) => profiler.OnInitStart();
    }

    /// <summary>
    /// Bound with <see cref="KExecutionOrder"/>, so it starts after every ordinary start-up object of its scope; marks
    /// the end of initialisation.
    /// </summary>
    public sealed class EndInitMarker(ILoadingTimeProfiler profiler) : IInitializable
    {
        public const int KExecutionOrder = 1000;

        private readonly ILoadingTimeProfiler _profiler = profiler;

        public void Initialize() => _profiler.OnInitEnd();
    }
}
