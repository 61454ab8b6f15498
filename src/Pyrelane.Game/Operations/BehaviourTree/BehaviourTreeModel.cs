using System.Reactive.Disposables;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>Starts, stops and restarts one actor's tree.</summary>
public interface IBehaviourTreeModel
{
    IReadOnlyReactiveProperty<bool> IsActive { get; }

    /// <summary>The root's result each time it completes, after the model has stopped the tree.</summary>
    IObservable<NodeStatus> OnCompleted { get; }

    /// <summary>Resets the blackboard and runs the root.</summary>
    /// <exception cref="InvalidOperationException">The tree is already running.</exception>
    void Start();

    /// <summary>Stops the whole tree and any start still waiting for its frame; safe when nothing runs.</summary>
    void Stop();

    /// <summary>Stops a running tree now and starts it on the next frame; an inactive one starts at once.</summary>
    void Restart();

    /// <summary>Starts the tree on the next frame unless it is running by then; a second call waits for the same frame.</summary>
    void StartOnNextFrame();
}

/// <summary>
/// Runs one tree for one actor. The model never starts itself: its owner starts it and stops it when the actor goes
/// away. When the root completes the whole tree is stopped and the model is inactive until started again.
/// </summary>
public sealed class BehaviourTreeModel : IBehaviourTreeModel, IDisposable
{
    private readonly IActorBlackboard _actorBlackboard;
    private readonly BehaviourTree _behaviourTree;
    private readonly IFrameLoop _frames;
    private readonly ReactiveProperty<bool> _isActive = new(false);
    private readonly Subject<NodeStatus> _completed = new();
    private readonly SerialDisposable _subDisposer = new();
    private int _run;

    public BehaviourTreeModel(IActorBlackboard actorBlackboard, BehaviourTree behaviourTree, IFrameLoop frames)
    {
        _actorBlackboard = actorBlackboard ?? throw new ArgumentNullException(nameof(actorBlackboard));
        _behaviourTree = behaviourTree ?? throw new ArgumentNullException(nameof(behaviourTree));
        _frames = frames;
    }

    public IReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public IObservable<NodeStatus> OnCompleted => _completed;

    public void Start()
    {
        if (_isActive.Value)
            throw new InvalidOperationException("Cannot start AI: Already running");
        _subDisposer.Disposable = null;
        _isActive.Value = true;
        _actorBlackboard.Reset();
        var run = ++_run;
        _behaviourTree.StartNode.Execute(result => OnRootCompleted(run, result));
    }

    public void Stop()
    {
        _subDisposer.Disposable = null;
        Halt();
    }

    public void Restart()
    {
        if (!_isActive.Value && _subDisposer.Disposable is null)
        {
            Start();
            return;
        }

        Halt();
        StartOnNextFrame();
    }

    public void StartOnNextFrame()
    {
        if (_subDisposer.IsDisposed || _subDisposer.Disposable is not null)
            return;
        _subDisposer.Disposable = _frames.NextFrame().Subscribe(_ =>
        {
            _subDisposer.Disposable = null;
            if (!_isActive.Value)
                Start();
        });
    }

    public void Dispose()
    {
        Halt();
        _subDisposer.Dispose();
        _completed.OnCompleted();
        _completed.Dispose();
        _isActive.Dispose();
    }

    private void Halt()
    {
        _run++;
        _behaviourTree.StartNode.Stop();
        _isActive.Value = false;
    }

    private void OnRootCompleted(int run, NodeStatus result)
    {
        if (run != _run)
            return;
        Halt();
        _completed.OnNext(result);
    }

    /// <summary>Makes the model of one actor's tree; the caller owns it.</summary>
    public sealed class Factory(IScope scope) : Factory<IActorBlackboard, BehaviourTree, BehaviourTreeModel>(scope);
}
