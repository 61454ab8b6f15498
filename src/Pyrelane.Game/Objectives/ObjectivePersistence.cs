using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Objectives;

/// <summary>One objective of a feature: whether it is reached and rewarded, and when it was last marked.</summary>
public interface IObjectivePersistence
{
    int ObjectiveId { get; }

    IReadOnlyReactiveProperty<bool> IsCompleted { get; }

    IReactiveProperty<bool> IsClaimed { get; }

    DateTime CompletedAt { get; }

    /// <summary>Stamps <see cref="CompletedAt"/> with now, also when clearing, and sets the flag.</summary>
    void SetIsCompleted(bool value);
}

/// <summary>Mirrors one objective record; every value of its two flags is written back at once.</summary>
public sealed class ObjectivePersistence : IObjectivePersistence
{
    private readonly ObjectiveSavegame _savegame;
    private readonly IScheduler _scheduler;
    private readonly ReactiveProperty<bool> _isCompleted;

    public ObjectivePersistence(ObjectiveSavegame savegame, IScheduler scheduler, IDisposer disposer)
    {
        _savegame = savegame;
        _scheduler = scheduler;
        _isCompleted = new ReactiveProperty<bool>(savegame.IsCompleted).AddTo(disposer);
        _isCompleted.Subscribe(v => savegame.IsCompleted = v).AddTo(disposer);
        var isClaimed = new ReactiveProperty<bool>(savegame.IsClaimed).AddTo(disposer);
        isClaimed.Subscribe(v => savegame.IsClaimed = v).AddTo(disposer);
        IsClaimed = isClaimed;
    }

    public int ObjectiveId => _savegame.ObjectiveId;

    public IReadOnlyReactiveProperty<bool> IsCompleted => _isCompleted;

    public IReactiveProperty<bool> IsClaimed { get; }

    public DateTime CompletedAt => _savegame.CompletedAt;

    public void SetIsCompleted(bool value)
    {
        _savegame.CompletedAt = _scheduler.Now.UtcDateTime;
        _isCompleted.Value = value;
    }
}
