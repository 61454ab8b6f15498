using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Builds the context every rewarded-video request carries, read from the loaded level's models at the moment of the
/// request: the ad boost's limit, the main city's stored boost time and its watches; the idle cash on offer, its time
/// and the longest time that earns; how often the instant-cash offer showed and how many of its own videos were
/// watched since the game started. The skip of an expansion carries none.
/// </summary>
public sealed class AdWatchedContextProvider : IAdWatchedContextProvider, IAdWatchedContextInitializer
{
    private Level? _level;
    private int _instantCashDisplays;
    private int _instantCashWatches;

    /// <summary>Counts the instant-cash videos that earned their revenue, whichever level showed them.</summary>
    public AdWatchedContextProvider(IRewardedVideoService? videos = null, IDisposer? disposer = null)
    {
        var watched = videos?.OnVideoWatched.Subscribe(e =>
        {
            if (e.AdPlacement == nameof(RewardedVideoPlacement.InstantCash))
                _instantCashWatches++;
        });
        if (watched is not null && disposer is not null)
            watched.AddTo(disposer);
    }

    public void Initialize(ICityPersistencePool cities, Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig,
        Lazy<IIdleCashOfflineSecondsModel>? idleSeconds, Lazy<IIdleCashModel>? idleCash, IInstantCashAdModel? instantCash,
        IProgressModel progress, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        var level = new Level(cities, adBoost, adBoostConfig, idleSeconds, idleCash, instantCash is not null, progress);
        _level = level;
        instantCash?.IsActive.Subscribe(active =>
        {
            if (active)
                _instantCashDisplays++;
        }).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            if (ReferenceEquals(_level, level))
                _level = null;
        });
    }

    public Dictionary<string, object?>? GetAdWatchedContext(RewardedVideoPlacement placement)
    {
        if (_level is not { } level)
            return null;
        var city = (int)level.Progress.CurrentCityId.Value;
        switch (placement)
        {
            case RewardedVideoPlacement.AdBoost:
                var stored = level.Cities.GetCityPersistence(CityId.IdleCity).Savegame.AdBoost;
                return new Dictionary<string, object?>
                {
                    ["AdBoostLimitSeconds"] = (int)level.AdBoostConfig.MaxBoostTimeInSeconds,
                    ["AdBoostSeconds"] = DateTimeInterval.Of(stored.StartTimestamp, stored.ActiveTime).TimeSpan.TotalSeconds,
                    ["AdBoostWatchesSinceSessionStart"] = level.AdBoost.Value.AdWatchesCount.Value,
                    ["CityId"] = city,
                };
            case RewardedVideoPlacement.DoubleIdleCash when level.IdleSeconds is { } seconds && level.IdleCash is { } idle:
                var offer = idle.Value.IdleCashCollectData.Value;
                return new Dictionary<string, object?>
                {
                    ["IdleCash"] = Whole(offer?.IdleCash ?? 0),
                    ["IdleTimeSeconds"] = Whole(offer?.IdleTime ?? 0),
                    ["IdleTimeLimitSeconds"] = Whole(seconds.Value.MaxIdleTimeSeconds.Value),
                    ["CityId"] = city,
                };
            case RewardedVideoPlacement.InstantCash when level.HasInstantCash:
                return new Dictionary<string, object?>
                {
                    ["InstantCashDisplaysSinceSessionStart"] = _instantCashDisplays,
                    ["InstantCashWatchesSinceSessionStart"] = _instantCashWatches,
                    ["CityId"] = city,
                };
            default:
                return null;
        }
    }

    /// <summary>Cut toward zero and held within the 32-bit range, so a huge or lost amount still reads as a number.</summary>
    private static int Whole(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;

    private sealed record Level(
        ICityPersistencePool Cities, Lazy<IAdTimedBoostModel> AdBoost, IAdBoostConfig AdBoostConfig,
        Lazy<IIdleCashOfflineSecondsModel>? IdleSeconds, Lazy<IIdleCashModel>? IdleCash, bool HasInstantCash, IProgressModel Progress);
}
