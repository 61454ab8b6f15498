/*
 * Joins the saved count to a reactive property: the property starts from the record's value and
 * gets a setter into that same record, so the code that counts and the code that reports share one
 * number.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Analytics;

/// <summary>The savegame's count of watched videos, written back at every change.</summary>
public interface IPlayerStatisticsPersistence
{
    IReactiveProperty<int> AmountOfAdsWatched { get; }
}

/// <inheritdoc cref="IPlayerStatisticsPersistence"/>
public sealed class PlayerStatisticsPersistence(PlayerStatisticsSavegame savegame, IDisposer disposer) : IPlayerStatisticsPersistence
{
    public IReactiveProperty<int> AmountOfAdsWatched { get; } =
        ReactiveExtensions.GetReactivePersistence(savegame.AmountOfWatchedAds, v => savegame.AmountOfWatchedAds = v, disposer);
}
