using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>A place where one holder at a time uses an item: a locker, a table, a toilet or a seat of a vehicle.</summary>
public interface IInteractionPointModel
{
    AreaType Area { get; }

    /// <summary>The item the point belongs to.</summary>
    int ItemId { get; }

    /// <summary>The point's index within its item, from 0.</summary>
    int PointIndex { get; }

    /// <summary>True while the item is unlocked and nobody holds the point.</summary>
    IReadOnlyReactiveProperty<bool> IsInteractable { get; }

    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }

    /// <summary>The seconds an interaction started now lasts; it follows the station's stats.</summary>
    IReadOnlyReactiveProperty<double> InteractDurationSeconds { get; }

    bool IsSeatedInteraction { get; }

    void Occupy();

    void Release();
}

/// <summary>A point of one item; the item's unlocked flag is read live, so buying the item opens the point.</summary>
public sealed class InteractionPointModel : IInteractionPointModel
{
    private readonly ReactiveProperty<bool> _isOccupied;

    public InteractionPointModel(
        InteractionPointSetup setup, IReadOnlyReactiveProperty<bool> isUnlocked, IReadOnlyReactiveProperty<double> duration,
        IDisposer disposer)
    {
        Area = setup.Area;
        ItemId = setup.ItemId;
        PointIndex = setup.PointIndex;
        IsSeatedInteraction = setup.IsSeated;
        IsUnlocked = isUnlocked;
        InteractDurationSeconds = duration;
        _isOccupied = new ReactiveProperty<bool>(false).AddTo(disposer);
        IsInteractable = isUnlocked.CombineLatest(_isOccupied)
            .Select(static state => state.Item1 && !state.Item2)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public AreaType Area { get; }

    public int ItemId { get; }

    public int PointIndex { get; }

    public IReadOnlyReactiveProperty<bool> IsInteractable { get; }

    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; }

    public IReadOnlyReactiveProperty<double> InteractDurationSeconds { get; }

    public bool IsSeatedInteraction { get; }

    public bool IsOccupied => _isOccupied.Value;

    public void Occupy() => _isOccupied.Value = true;

    public void Release() => _isOccupied.Value = false;
}
