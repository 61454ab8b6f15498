using System.Collections;
using System.Collections.Concurrent;
using System.Reactive;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Frames;

/// <summary>
/// Runs the game's frames on the main thread, one call of <see cref="RunFrame"/> each, and keeps the frame's times.
/// A frame runs, in this order:
/// <list type="number">
/// <item>the times advance by the frame's duration, scaled by <see cref="TimeScale"/>;</item>
/// <item>the actions posted before the frame began;</item>
/// <item>as many fixed steps as the scaled time that has built up holds (none while the time scale is 0);</item>
/// <item>the due work of <see cref="Scheduler"/> (scaled time), then of <see cref="UnscaledScheduler"/>;</item>
/// <item>the update;</item>
/// <item>the frame routines, except those started during this frame;</item>
/// <item>the late update.</item>
/// </list>
/// An exception in any callback, posted action, scheduled work or routine is logged and stops nothing else; a
/// routine that throws ends. The driver does not pace frames itself: the frame loop passes each frame's duration,
/// and stops calling while the application is in the background.
/// </summary>
public sealed class FrameDriver : IFrameLoop
{
    private static readonly TimeSpan _defaultFixedStep = TimeSpan.FromMilliseconds(20);

    private readonly IWallClock _clock;
    private readonly IMVPLogger _logger;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Task> _quitWork = [];
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _routineBuffer = [];
    private readonly FrameSignal<Unit> _fixedUpdate;
    private readonly FrameSignal<Unit> _update;
    private readonly FrameSignal<Unit> _lateUpdate;
    private readonly FrameSignal<bool> _pause;
    private readonly FrameSignal<Unit> _quit;
    private readonly TimeSpan _startedAt;
    private TimeSpan _time;
    private TimeSpan _unscaledTime;
    private TimeSpan _delta;
    private TimeSpan _unscaledDelta;
    private TimeSpan _fixedTime;
    private TimeSpan _fixedStep = _defaultFixedStep;
    private TimeSpan _fixedBacklog;
    private TimeSpan _realTime;
    private double _timeScale = 1;
    private bool _running;

    /// <summary>A driver on <paramref name="clock"/> whose failures go to <paramref name="logger"/>.</summary>
    public FrameDriver(IWallClock clock, IMVPLogger logger)
    {
        _clock = clock;
        _logger = logger;
        _startedAt = clock.Elapsed;
        _fixedUpdate = new FrameSignal<Unit>(logger, "the fixed update");
        _update = new FrameSignal<Unit>(logger, "the update");
        _lateUpdate = new FrameSignal<Unit>(logger, "the late update");
        _pause = new FrameSignal<bool>(logger, "the application pause");
        _quit = new FrameSignal<Unit>(logger, "the application quit");
        Scheduler = new FrameScheduler(this, () => _time, clock, logger, "scaled");
        UnscaledScheduler = new FrameScheduler(this, () => _unscaledTime, clock, logger, "unscaled");
        SynchronizationContext = new FrameSynchronizationContext(this);
    }

    /// <summary>The main-thread scheduler: delays in scaled frame time, <c>Now</c> from the wall clock.</summary>
    public FrameScheduler Scheduler { get; }

    /// <summary>The scheduler for work that must not slow down with the game: saves, countdown refreshes, time-outs.</summary>
    public FrameScheduler UnscaledScheduler { get; }

    /// <summary>A synchronisation context whose posts run at the start of the next frame.</summary>
    public SynchronizationContext SynchronizationContext { get; }

    /// <summary>The wall clock the driver and its schedulers read.</summary>
    public IWallClock Clock => _clock;

    /// <summary>True on the thread that made the driver, the one that must run the frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public long FrameCount { get; private set; }

    public double DeltaTime => _delta.TotalSeconds;

    public double UnscaledDeltaTime => _unscaledDelta.TotalSeconds;

    public double Time => _time.TotalSeconds;

    public double UnscaledTime => _unscaledTime.TotalSeconds;

    public double FixedTime => _fixedTime.TotalSeconds;

    public double RealTimeSinceStartup => _realTime.TotalSeconds;

    public double TimeScale
    {
        get => _timeScale;
        set
        {
            if (!double.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    public double FixedDeltaTime => _fixedStep.TotalSeconds;

    /// <summary>Length of one fixed step, in scaled time; 20 ms unless set.</summary>
    public TimeSpan FixedStep
    {
        get => _fixedStep;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, TimeSpan.Zero);
            _fixedStep = value;
        }
    }

    public IObservable<Unit> OnFixedUpdate => _fixedUpdate;

    public IObservable<Unit> OnUpdate => _update;

    public IObservable<Unit> OnLateUpdate => _lateUpdate;

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    public IObservable<bool> OnApplicationPause => _pause;

    public IObservable<Unit> OnApplicationQuit => _quit;

    /// <summary>Number of frame routines still running.</summary>
    public int RoutineCount => _routines.Count;

    /// <summary>Subscribers of the three frame phases together, for leak checks.</summary>
    public int FrameSubscriberCount =>
        _fixedUpdate.SubscriberCount + _update.SubscriberCount + _lateUpdate.SubscriberCount;

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _posted.Enqueue(action);
    }

    /// <summary>
    /// Starts a frame routine: its first step runs at once, later ones in the routine phase of each following frame,
    /// or once what it yielded is over. It may yield <c>null</c> (one frame), a <see cref="FrameWait"/>, or another routine,
    /// which runs to its end first. Disposing the handle ends the routine, running its <c>finally</c> blocks.
    /// </summary>
    public IDisposable StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var running = new Routine(this, routine);
        if (running.Step())
            _routines.Add(running);
        return running;
    }

    /// <summary>Reports that the application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused) => _pause.Raise(paused);

    /// <summary>Reports that the application is quitting.</summary>
    public void Quit() => _quit.Raise(Unit.Default);

    /// <summary>
    /// Lets <paramref name="work"/>, begun as the application quits, finish before the program ends: the frame loop
    /// then runs <see cref="RunQuitTurn"/> while it runs, as long as the quit's time limit allows, and no longer.
    /// </summary>
    public void HoldQuitFor(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _quitWork.Add(work);
    }

    /// <summary>True while work held for the quit has not finished.</summary>
    public bool IsQuitWorkPending => _quitWork.Exists(static work => !work.IsCompleted);

    /// <summary>True while actions wait for the next frame or quit turn.</summary>
    public bool HasPosted => !_posted.IsEmpty;

    /// <summary>
    /// A turn after the quit: only the actions posted meanwhile run, which is how outside services answer and awaited
    /// work goes on. The game itself no longer updates and no scheduled work runs, so nothing saves again.
    /// </summary>
    public void RunQuitTurn()
    {
        if (!IsMainThread)
            throw new InvalidOperationException("Frames run on the main thread only.");
        RunPosted();
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/>, in the order given on the class.</summary>
    public void RunFrame(TimeSpan unscaledDelta)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(unscaledDelta, TimeSpan.Zero);
        if (!IsMainThread)
            throw new InvalidOperationException("Frames run on the main thread only.");
        if (_running)
            throw new InvalidOperationException("A frame cannot be run from inside another.");

        _running = true;
        try
        {
            Advance(unscaledDelta);
            RunPosted();
            RunFixedSteps();
            Scheduler.RunDue();
            UnscaledScheduler.RunDue();
            _update.Raise(Unit.Default);
            RunRoutines();
            _lateUpdate.Raise(Unit.Default);
        }
        finally
        {
            _running = false;
        }
    }

    private void Advance(TimeSpan unscaledDelta)
    {
        FrameCount++;
        _unscaledDelta = unscaledDelta;
        _delta = _timeScale == 1 ? unscaledDelta : unscaledDelta * _timeScale;
        _unscaledTime += _unscaledDelta;
        _time += _delta;
        _fixedBacklog += _delta;
        _realTime = _clock.Elapsed - _startedAt;
    }

    private void RunPosted()
    {
        // Only what was posted before the frame began: an action that posts again waits for the next frame.
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                _logger.Log(LogLevel.Error, $"[Frames] A posted action failed: {e.Message}", e, e.StackTrace);
            }
        }
    }

    private void RunFixedSteps()
    {
        while (_fixedBacklog >= _fixedStep)
        {
            _fixedBacklog -= _fixedStep;
            _fixedTime += _fixedStep;
            _fixedUpdate.Raise(Unit.Default);
        }
    }

    private void RunRoutines()
    {
        if (_routines.Count == 0)
            return;
        // A routine may start or end others while it runs, so the phase walks a copy kept from frame to frame.
        _routineBuffer.AddRange(_routines);
        foreach (var routine in _routineBuffer)
        {
            if (routine.StartFrame == FrameCount)
                continue;
            if (!routine.IsDone && !routine.Step())
                _routines.Remove(routine);
        }

        _routineBuffer.Clear();
    }

    private void LogRoutineFailure(Exception e) =>
        _logger.Log(LogLevel.Error, $"[Frames] A frame routine failed and ended: {e.Message}", e, e.StackTrace);

    private sealed class Routine(FrameDriver driver, IEnumerator root) : IDisposable
    {
        private readonly Stack<IEnumerator> _stack = new([root]);
        private FrameWait? _wait;

        public long StartFrame { get; } = driver.FrameCount;

        public bool IsDone { get; private set; }

        /// <summary>Resumes the routine; false once it has ended.</summary>
        public bool Step()
        {
            if (IsDone)
                return false;
            if (_wait is not null)
            {
                if (_wait.KeepWaiting(driver))
                    return true;
                _wait = null;
            }

            try
            {
                while (_stack.TryPeek(out var current))
                {
                    if (!current.MoveNext())
                    {
                        // A finished inner routine hands over to its caller within the same frame.
                        (_stack.Pop() as IDisposable)?.Dispose();
                        continue;
                    }

                    switch (current.Current)
                    {
                        case IEnumerator inner:
                            _stack.Push(inner);
                            continue;
                        case FrameWait wait:
                            wait.Begin(driver);
                            _wait = wait;
                            return true;
                        default:
                            return true;
                    }
                }
            }
            catch (Exception e)
            {
                driver.LogRoutineFailure(e);
                End();
                return false;
            }

            IsDone = true;
            return false;
        }

        public void Dispose()
        {
            if (IsDone)
                return;
            End();
            driver._routines.Remove(this);
        }

        private void End()
        {
            IsDone = true;
            while (_stack.TryPop(out var enumerator))
            {
                try
                {
                    (enumerator as IDisposable)?.Dispose();
                }
                catch (Exception e)
                {
                    driver.LogRoutineFailure(e);
                }
            }
        }
    }
}
