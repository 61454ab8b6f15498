using System.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation.Refilling;

/// <summary>One refill lane: it fills one truck's tank at a time.</summary>
public interface IWaterRefillStationInteractionModel
{
    IReadOnlyReactiveProperty<bool> IsRefilling { get; }

    IReadOnlyReactiveProperty<float> RefillProgress { get; }

    IObservable<Unit> OnRefillComplete { get; }

    void StartRefill();

    /// <summary>Ends a refill before the tank is full, for a truck that gives up its trip; nothing while idle.</summary>
    void CancelRefill();
}
