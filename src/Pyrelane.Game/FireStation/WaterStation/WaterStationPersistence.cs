using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>One city's stored water; every change is written into its record at once.</summary>
public sealed class WaterStationPersistence(WaterStationSavegame savegame, IDisposer disposer) : IWaterStationPersistence
{
    public IReactiveProperty<double> WaterStorage { get; } =
        ReactiveExtensions.GetReactivePersistence(savegame.WaterStorage, w => savegame.WaterStorage = w, disposer);
}
