using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>The seconds a fire truck's mission takes longer for filling up at the water station.</summary>
public interface IFireGarageResolutionDurationAdjustmentProvider
{
    IReadOnlyReactiveProperty<double> ResolutionDurationExtraSeconds { get; }
}

/// <summary>A fire truck fills its tank at the city's water station, which lengthens its mission by the fill and the drive.</summary>
public sealed class FireGarageResolutionDurationAdjustmentProvider : IFireGarageResolutionDurationAdjustmentProvider
{
    public FireGarageResolutionDurationAdjustmentProvider(
        IFireStationCashFlowProvider bundle, IWaterStationFeatureProvider waterStation, IDisposer disposer) =>
        ResolutionDurationExtraSeconds = bundle.CityCashFlowProvider.WhenFireStationAdded(CityCashFlowProvider.K_waterStationFireStationId)
            .Select(first => first.StatsValueProvider
                .GetStatValueObservable(StatType.WaterTruckFillVelocity, AreaType.WaterStationPlatform)
                .CombineLatest(
                    first.StatsValueProvider.GetStatValueObservable(StatType.WaterTruckStorage, AreaType.WaterStationPlatform),
                    waterStation.WaterStationCityConfig,
                    static (fill, storage, city) =>
                        fill == 0 ? 0 : (storage / fill) + city.Select(static c => (double)c.DurationToWaterStationInSeconds).FirstOrDefault()))
            .Switch()
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);

    public IReadOnlyReactiveProperty<double> ResolutionDurationExtraSeconds { get; }

    /// <summary>Makes the adjustment of a station's fire garage.</summary>
    public sealed class Factory(IWaterStationFeatureProvider waterStation, IDisposer disposer)
    {
        public IFireGarageResolutionDurationAdjustmentProvider Create(IFireStationCashFlowProvider bundle) =>
            new FireGarageResolutionDurationAdjustmentProvider(bundle, waterStation, disposer);
    }
}
