/*
 * Measures how long the splash screen, the privacy flow and the loading screen take, as
 * milliseconds kept in properties that stay 0 until measured. MarkProgressionMilestone receives
 * the marks and drives two pausable stopwatches that share one clock. The loading stopwatch starts
 * when the splash screen ends, pauses when the privacy flow starts and resumes when it finishes,
 * so the loading time leaves that flow out. Finish stops a stopwatch, logs its total and returns
 * it for the property.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Analytics.Health;

/// <summary>
/// Times the start-up of one run from marks placed by the shell: the splash screen, the privacy flow and the loading
/// screen. Marks out of order write an error and a time of 0; they never stop the game.
/// </summary>
public sealed class AppStartMetrics(IWallClock clock, IMVPLogger logger)
{
    public const float SecondsToMsRatio = 1000;
    public const double BytesInMb = 1048576;

    private readonly ClockStopwatch _loadingScreen = new(clock);
    private readonly ClockStopwatch _privacyFlow = new(clock);

    public float SplashScreenTimeMs { get; private set; }

    public float PrivacyFlowTimeMs { get; private set; }

    public float LoadingScreenTimeMs { get; private set; }

    public void MarkProgressionMilestone(AppStartProgression milestone)
    {
        switch (milestone)
        {
            case AppStartProgression.SplashScreenFinisished:
                // A repeated mark keeps the first measurement. The second test also rejects this
                // mark once loading is being timed, even if the splash time is still 0.
                if (SplashScreenTimeMs != 0 || _loadingScreen.IsRunning)
                {
                    logger.Error("[APP METRICS] Stopwatch is already running! MarkBlackScreenTime should only be called once " +
                        "and right after the first scene loads.");
                    return;
                }
                // No stopwatch is involved: the time is the clock's whole elapsed value at this
                // mark.
                SplashScreenTimeMs = (float)clock.Elapsed.TotalSeconds * SecondsToMsRatio;
                logger.Info("[APP METRICS] Splash screen time measured: {0} ms.", SplashScreenTimeMs);
                _loadingScreen.Start();
                break;
            case AppStartProgression.PrivacyFlowStarted:
                _loadingScreen.Stop();
                _privacyFlow.Restart();
                break;
            case AppStartProgression.PrivacyFlowFinished:
                _loadingScreen.Start();
                PrivacyFlowTimeMs = Finish(_privacyFlow, "Privacy flow");
                break;
            case AppStartProgression.LoadingScreenStarted:
                // Restart drops what was gathered since the splash screen, so only time from this
                // mark on counts.
                _loadingScreen.Restart();
                break;
            case AppStartProgression.LoadingScreenFinished:
                LoadingScreenTimeMs = Finish(_loadingScreen, "Loading screen");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(milestone), milestone, "Not a start-up mark");
        }
    }

    private float Finish(ClockStopwatch stopwatch, string what)
    {
        // A second finish mark also lands here, and the returned 0 replaces the time stored
        // before.
        if (!stopwatch.IsRunning)
        {
            logger.Error("[APP METRICS] {0} stopwatch stopped before it started. Please check order of events!", what);
            return 0;
        }
        stopwatch.Stop();
        var ms = (float)stopwatch.Elapsed.TotalMilliseconds;
        logger.Info("[APP METRICS] {0} time measured: {1} ms.", what, ms);
        return ms;
    }

    /// <summary>A pausable stopwatch on the clock's real time.</summary>
    private sealed class ClockStopwatch(IWallClock clock)
    {
        private TimeSpan _accumulated;
        private TimeSpan _startedAt;

        public bool IsRunning { get; private set; }

        public TimeSpan Elapsed => _accumulated + (IsRunning ? clock.Elapsed - _startedAt : TimeSpan.Zero);

        public void Start()
        {
            if (IsRunning)
                return;
            (_startedAt, IsRunning) = (clock.Elapsed, true);
        }

        /// <summary>
        /// The tuple's right side is evaluated first, so Elapsed still sees the running state: 2 s
        /// gathered, started at 10 s and stopped at 13 s gives 5 s.
        /// </summary>
        public void Stop()
        {
            if (!IsRunning)
                return;
            (_accumulated, IsRunning) = (Elapsed, false);
        }

        public void Restart()
        {
            _accumulated = TimeSpan.Zero;
            (_startedAt, IsRunning) = (clock.Elapsed, true);
        }
    }
}
