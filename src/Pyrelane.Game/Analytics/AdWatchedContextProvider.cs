using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Builds the context every rewarded-video request carries. The ad boost reports its limit, the stored boost time of
/// the main city, the videos watched for it since the start and the current city; other placements carry none.
/// </summary>
public sealed class AdWatchedContextProvider : IAdWatchedContextProvider, IAdWatchedContextInitializer
{
    private ICityPersistencePool? _cities;
    private Lazy<IAdTimedBoostModel>? _adBoost;
    private IAdBoostConfig? _adBoostConfig;
    private IProgressModel? _progress;

    public void Initialize(ICityPersistencePool cities, Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig,
        IProgressModel progress, IDisposer disposer)
    {
        (_cities, _adBoost, _adBoostConfig, _progress) = (cities, adBoost, adBoostConfig, progress);
        disposer.OnDisposal(() =>
        {
            if (ReferenceEquals(_progress, progress))
                (_cities, _adBoost, _adBoostConfig, _progress) = (null, null, null, null);
        });
    }

    public Dictionary<string, object?>? GetAdWatchedContext(RewardedVideoPlacement placement)
    {
        if (placement != RewardedVideoPlacement.AdBoost || _cities is null || _progress is null)
            return null;
        var stored = _cities.GetCityPersistence(CityId.IdleCity).Savegame.AdBoost;
        return new Dictionary<string, object?>
        {
            ["AdBoostLimitSeconds"] = (int)_adBoostConfig!.MaxBoostTimeInSeconds,
            ["AdBoostSeconds"] = DateTimeInterval.Of(stored.StartTimestamp, stored.ActiveTime).TimeSpan.TotalSeconds,
            ["AdBoostWatchesSinceSessionStart"] = _adBoost!.Value.AdWatchesCount.Value,
            ["CityId"] = (int)_progress.CurrentCityId.Value,
        };
    }
}
