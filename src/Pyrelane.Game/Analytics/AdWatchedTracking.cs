using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Tells the attribution service of every watched video, with its revenue, and of a video that ended the previous run;
/// the outside SDK hears of watched videos by name alone.
/// </summary>
public sealed class AdWatchedAnalyticsTrackingModel(
    IAttributionAnalyticsProvider? attribution = null, IOutsideAnalyticsProvider? outside = null) : IRewardedVideoAnalyticsProvider
{
    public void OnRewardedVideoWatched(OnRewardedVideoWatchedDto record)
    {
        var name = AnalyticsEventType.AdWatched.ToAppsFlyerEvent();
        var parameters = (record.Context ?? []).ToDictionary(entry => entry.Key, entry => Text(entry.Value));
        parameters.Add("af_success", "true");
        parameters.Add("af_currency", "USD");
        parameters.Add("af_revenue", record.Revenue.ToString(CultureInfo.InvariantCulture));
        attribution?.TrackEvent(name, parameters);
        outside?.TrackEvent(name, null);
    }

    public void OnRewardedVideoCrashed(OnRewardedVideoCrashedDto record) =>
        attribution?.TrackEvent(AnalyticsEventType.AdCrashed.ToAppsFlyerEvent(), new Dictionary<string, string>
        {
            ["af_success"] = "false",
            ["af_currency"] = "USD",
            ["af_revenue"] = (record.Revenue ?? 0).ToString(CultureInfo.InvariantCulture),
        });

    public void OnRewardedVideoSkipped(OnRewardedVideoSkippedDto record)
    {
    }

    public void OnRewardVideoRequested(OnRewardVideoRequestedDto record)
    {
    }

    public void OnRewardVideoLoadFailed(OnRewardVideoLoadFailedDto record)
    {
    }

    public void OnRewardVideoStarted(OnRewardVideoStartedDto record)
    {
    }

    private static string Text(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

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

/// <summary>Counts every video that earned its revenue into the savegame.</summary>
public sealed class PlayerStatisticsModel(IRewardedVideoService videos, IPlayerStatisticsPersistence statistics, IDisposer disposer)
    : IInitializable
{
    public void Initialize() =>
        videos.OnVideoWatched.Subscribe(_ => statistics.AmountOfAdsWatched.Value++).AddTo(disposer);
}

/// <summary>Sends the marketing milestones of the 5th, 10th, 15th and 20th watched video, once each as the count reaches it.</summary>
public sealed class PlayerStatisticsAnalyticsTrackingModel(
    IPlayerStatisticsPersistence statistics, AnalyticsService front, IDisposer disposer) : IInitializable
{
    public const int Step = 5;
    public const int Last = 20;

    public void Initialize() => statistics.AmountOfAdsWatched.Skip(1).Subscribe(count =>
    {
        if (count <= Last && count % Step == 0 && count > 0)
            front.Track(new AdWatchedMarketingEvent(count).EventName, null);
    }).AddTo(disposer);
}

/// <summary>Points the context of rewarded-video requests at the models of the level that is loaded.</summary>
public interface IAdWatchedContextInitializer
{
    void Initialize(ICityPersistencePool cities, Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig,
        IProgressModel progress, IDisposer disposer);
}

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

/// <summary>Made with each level: hands the level's models to the context provider.</summary>
public sealed class AdWatchedContextService
{
    public AdWatchedContextService(IAdWatchedContextInitializer initializer, ICityPersistencePool cities,
        Lazy<IAdTimedBoostModel> adBoost, IAdBoostConfig adBoostConfig, IProgressModel progress, IDisposer disposer) =>
        initializer.Initialize(cities, adBoost, adBoostConfig, progress, disposer);
}
