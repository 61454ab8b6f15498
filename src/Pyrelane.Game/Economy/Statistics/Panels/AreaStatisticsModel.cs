using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The figures of one room's row; an absent figure hides its part of the row.</summary>
public interface IAreaStatisticsModel
{
    /// <summary>Calls per second handled; for the waiting room, its idle staff.</summary>
    IReadOnlyReactiveProperty<double>? Throughput { get; }

    IReadOnlyReactiveProperty<double>? Wages { get; }

    IReadOnlyReactiveProperty<double>? Income { get; }

    IReadOnlyReactiveProperty<float>? AreaProgress { get; }

    IObservable<bool> Visible { get; }
}

/// <summary>The figures as the panel picked them for the room.</summary>
public sealed record AreaStatisticsModel(
    IReadOnlyReactiveProperty<double>? Throughput,
    IReadOnlyReactiveProperty<double>? Wages,
    IReadOnlyReactiveProperty<double>? Income,
    IReadOnlyReactiveProperty<float>? AreaProgress,
    IObservable<bool> Visible) : IAreaStatisticsModel;
