using System.Collections;
using System.Reactive;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Loop;

/// <summary>
/// The engine's frame loop over the foundation's frame driver. The desktop (or a headless driver) calls
/// <see cref="Frame"/> once per frame with the real time that passed; the delta is capped at
/// <see cref="MaximumDeltaTime"/> and handed to the driver, whose phases run in this order:
/// <list type="number">
/// <item>work posted to the main thread (and the synchronization context);</item>
/// <item>the fixed steps the scaled time holds (<see cref="EveryFixedUpdate"/>);</item>
/// <item>due scheduled work;</item>
/// <item>the update: first scene loads and unloads (the head of the queue advances), then the components of the scene
/// tree, then tweens, then every other listener of <see cref="EveryUpdate"/>;</item>
/// <item>frame routines;</item>
/// <item>the late update: first the late components of the tree, then every other listener of
/// <see cref="EveryLateUpdate"/>.</item>
/// </list>
/// A callback that throws is logged and stops no other. At time scale 0 frames, input and unscaled time go on.
/// </summary>
public sealed class EngineLoop
{
    private readonly FrameDriver _driver;

    /// <summary>A loop over <paramref name="driver"/>; make it before anything else subscribes to the driver, so the
    /// world moves before the game reads it.</summary>
    public EngineLoop(FrameDriver driver, IMVPLogger logger)
    {
        _driver = driver;
        Tree = new SceneTree(logger);
        Scenes = new SceneManager(Tree, logger);
        Tweens = new TweenRunner(logger);
        // Scene loads advance first, so the game reads in the same frame what a load has reached.
        driver.OnUpdate.Subscribe(_ =>
        {
            var time = Time;
            Scenes.Step();
            Tree.Update(time);
            Tweens.Update(time);
        });
        driver.OnLateUpdate.Subscribe(_ => Tree.LateUpdate(Time));
    }

    public FrameDriver Driver => _driver;

    public SceneTree Tree { get; }

    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    public IObservable<Unit> EveryFixedUpdate => _driver.OnFixedUpdate;

    public IObservable<Unit> EveryUpdate => _driver.OnUpdate;

    public IObservable<Unit> EveryLateUpdate => _driver.OnLateUpdate;

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    public IObservable<bool> OnApplicationPause => _driver.OnApplicationPause;

    /// <summary>Fires once, when the program is told to quit.</summary>
    public IObservable<Unit> OnApplicationQuit => _driver.OnApplicationQuit;

    /// <summary>Posts land at the start of the next frame.</summary>
    public SynchronizationContext SynchronizationContext => _driver.SynchronizationContext;

    /// <summary>The readings of the frame being run, or of the last one.</summary>
    public FrameTime Time => new(
        (float)_driver.DeltaTime, (float)_driver.UnscaledDeltaTime, _driver.Time, _driver.UnscaledTime, _driver.FrameCount);

    /// <summary>Scales the time gameplay sees; 0 freezes it while frames, input and unscaled time go on.</summary>
    public float TimeScale
    {
        get => (float)_driver.TimeScale;
        set => _driver.TimeScale = value;
    }

    /// <summary>The longest frame passed on, in seconds, so a stall does not teleport the world.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3;

    /// <summary>Frames per second the desktop aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The time one frame should take at <see cref="TargetFrameRate"/>, or zero for no limit.</summary>
    public TimeSpan TargetFrameInterval => TargetFrameRate > 0 ? TimeSpan.FromSeconds(1.0 / TargetFrameRate) : TimeSpan.Zero;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Queues work for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _driver.Post(action);

    public IDisposable StartRoutine(IEnumerator routine) => _driver.StartRoutine(routine);

    /// <summary>Tells the game it went to the background (true) or came back (false); repeats are ignored. The
    /// desktop stops calling <see cref="Frame"/> while in the background.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        _driver.SetPaused(paused);
    }

    /// <summary>Asks the program to end: quit listeners hear it now, once, and <see cref="Frame"/> answers false
    /// from then on.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        _driver.Quit();
    }

    /// <summary>
    /// After <see cref="Quit"/>: runs a turn for the work the quit let finish (a last upload) and tells whether any still
    /// runs. The frame loop calls it until it answers false or the quit's time limit is over.
    /// </summary>
    public bool FinishQuit()
    {
        if (!IsQuitRequested || !_driver.IsQuitWorkPending)
            return false;
        _driver.RunQuitTurn();
        return _driver.IsQuitWorkPending;
    }

    /// <summary>Runs one frame over <paramref name="elapsed"/> real time; false once the program should end.</summary>
    public bool Frame(TimeSpan elapsed)
    {
        if (IsQuitRequested)
            return false;
        var capped = TimeSpan.FromSeconds(Math.Clamp(elapsed.TotalSeconds, 0, MaximumDeltaTime));
        _driver.RunFrame(capped);
        return !IsQuitRequested;
    }
}
