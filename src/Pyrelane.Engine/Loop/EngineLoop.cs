using System.Collections;
using System.Collections.Concurrent;
using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Loop;

/// <summary>
/// The engine's frame loop. The desktop (or a headless driver) calls <see cref="Frame"/> once per frame with the real
/// time that passed; one frame runs these phases in this order:
/// <list type="number">
/// <item>work posted to the main thread (including the synchronization context);</item>
/// <item>zero or more fixed steps of <see cref="FixedDeltaTime"/> scaled seconds (<see cref="EveryFixedUpdate"/>);</item>
/// <item>the update phase: <see cref="EveryUpdate"/>, then every updated component of the tree, then tweens, then
/// frame routines;</item>
/// <item>scene loads and unloads, the one at the head of the queue advancing;</item>
/// <item>the late phase: <see cref="EveryLateUpdate"/>, then every late-updated component.</item>
/// </list>
/// A callback that throws is logged and stops no other. At time scale 0 frames, input and unscaled time go on.
/// </summary>
public sealed class EngineLoop
{
    private readonly IMVPLogger _logger;
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Subject<bool> _pause = new();
    private readonly Subject<Unit> _quit = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private double _fixedAccumulator;
    private float _timeScale = 1;

    public EngineLoop(IMVPLogger logger)
    {
        _logger = logger;
        Tree = new SceneTree(logger);
        Scenes = new SceneManager(Tree, logger);
        Routines = new RoutineRunner(logger);
        Tweens = new Tweens.TweenRunner(logger);
        EveryFixedUpdate = new FrameSignal("the fixed step", logger);
        EveryUpdate = new FrameSignal("the update", logger);
        EveryLateUpdate = new FrameSignal("the late update", logger);
        SynchronizationContext = new MainThreadContext(this);
    }

    public SceneTree Tree { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public Tweens.TweenRunner Tweens { get; }

    public FrameSignal EveryFixedUpdate { get; }

    public FrameSignal EveryUpdate { get; }

    public FrameSignal EveryLateUpdate { get; }

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    public IObservable<bool> OnApplicationPause => _pause;

    /// <summary>Fires once, when the application is told to quit.</summary>
    public IObservable<Unit> OnApplicationQuit => _quit;

    /// <summary>Posts land here; await on the main thread continues on a later frame.</summary>
    public SynchronizationContext SynchronizationContext { get; }

    /// <summary>The readings of the frame being run, or of the last one.</summary>
    public FrameTime Time { get; private set; }

    /// <summary>Scales the time that gameplay sees; 0 freezes it while frames, input and unscaled time go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0");
    }

    /// <summary>The longest frame delta passed on, in seconds, so a stall does not teleport the world.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames per second the desktop aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The time one frame should take at <see cref="TargetFrameRate"/>, or zero for no limit.</summary>
    public TimeSpan TargetFrameInterval => TargetFrameRate > 0 ? TimeSpan.FromSeconds(1.0 / TargetFrameRate) : TimeSpan.Zero;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _posted.Enqueue(action);
    }

    /// <summary>Starts a frame routine; it first runs in the next frame's update phase.</summary>
    public IDisposable StartRoutine(IEnumerator routine) => Routines.Start(routine);

    /// <summary>Tells the game it went to the background (true) or came back (false); the desktop stops calling
    /// <see cref="Frame"/> while in the background.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Guard("a pause listener", () => _pause.OnNext(paused));
    }

    /// <summary>Asks the program to end: listeners of <see cref="OnApplicationQuit"/> hear it now, once, and
    /// <see cref="Frame"/> answers false from then on.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        Guard("a quit listener", () => _quit.OnNext(Unit.Default));
    }

    /// <summary>Runs one frame over <paramref name="elapsed"/> real time; false once the program should end.</summary>
    public bool Frame(TimeSpan elapsed)
    {
        if (IsQuitRequested)
            return false;
        var unscaled = (float)Math.Clamp(elapsed.TotalSeconds, 0, MaximumDeltaTime);
        var scaled = unscaled * _timeScale;
        var previous = Time;
        Time = new FrameTime(scaled, unscaled, previous.Time + scaled, previous.UnscaledTime + unscaled, previous.Frame + 1);

        RunPosted();
        RunFixedSteps(scaled);
        var time = Time;
        EveryUpdate.Raise();
        Tree.Update(time);
        Tweens.Update(time);
        Routines.Step(time);
        Scenes.Step();
        EveryLateUpdate.Raise();
        Tree.LateUpdate(time);
        return !IsQuitRequested;
    }

    private void RunPosted()
    {
        // Only what was queued before this frame began; work posted meanwhile waits for the next frame.
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Guard("posted work", action);
    }

    private void RunFixedSteps(float scaled)
    {
        if (FixedDeltaTime <= 0)
            return;
        _fixedAccumulator += scaled;
        var steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime && steps < 8)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
            EveryFixedUpdate.Raise();
        }

        // A long stall drops the steps it could not catch up rather than spiralling.
        if (steps == 8)
            _fixedAccumulator = 0;
    }

    private void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _logger.Log(LogLevel.Error, $"{char.ToUpperInvariant(what[0])}{what[1..]} failed", e, e.StackTrace);
        }
    }

    private sealed class MainThreadContext(EngineLoop loop) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => loop.Post(() => d(state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (loop.IsMainThread)
                d(state);
            else
                throw new InvalidOperationException("Work can only be sent from the main thread; post it instead");
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
