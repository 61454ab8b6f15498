using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.Shell.Views.Progress;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>A lane's filling as a ring shows it.</summary>
public sealed class WaterRefillProgressIndicatorStateProvider(IWaterRefillStationInteractionModel lane) : IProgressIndicatorStateProvider
{
    public IReadOnlyReactiveProperty<bool> IsRunning => lane.IsRefilling;

    public IReadOnlyReactiveProperty<float> Progress => lane.RefillProgress;

    /// <summary>Makes the ring state of a lane.</summary>
    public sealed class Factory
    {
        public WaterRefillProgressIndicatorStateProvider Create(IWaterRefillStationInteractionModel lane) => new(lane);
    }
}
