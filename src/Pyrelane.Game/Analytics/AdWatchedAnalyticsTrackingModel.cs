/*
 * Turns watched and crashed rewarded-video records into string maps for the attribution service,
 * and sends only the name of a watched video to the outside SDK. Either sink may be absent, and
 * its call is then skipped. No state is kept between calls, and the other four handlers do
 * nothing.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Analytics.Front;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Analytics.Payloads.Ads;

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
        var name = AnalyticsEventType.AdWatched.ToAttributionEvent();
        // Builds a new map, so keys added later do not reach the record's own context; a null
        // context gives an empty map.
        var parameters = (record.Context ?? []).ToDictionary(entry => entry.Key, entry => Text(entry.Value));
        // Add throws on a key already present, so the context must not carry any of these three
        // keys.
        parameters.Add("af_success", "true");
        parameters.Add("af_currency", "USD");
        parameters.Add("af_revenue", record.Revenue.ToString(CultureInfo.InvariantCulture));
        attribution?.TrackEvent(name, parameters);
        outside?.TrackEvent(name, null);
    }

    /// <summary>
    /// A crash record without revenue reports "0".
    /// </summary>
    public void OnRewardedVideoCrashed(OnRewardedVideoCrashedDto record) =>
        attribution?.TrackEvent(AnalyticsEventType.AdCrashed.ToAttributionEvent(), new Dictionary<string, string>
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

    /// <summary>
    /// Invariant formatting keeps numbers independent of the device's locale: 12.5 becomes "12.5",
    /// never "12,5".
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
