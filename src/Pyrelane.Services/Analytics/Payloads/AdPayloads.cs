/*
 * Carries the data of a rewarded video's six moments: requested, load failed, started, watched,
 * skipped and crashed. Each moment has two shapes: a record that IRewardedVideoAnalyticsProvider
 * receives, and a payload class that names its own analytics event. Turning a record into its
 * payload takes care, because the two list their values in different orders and many neighbours
 * are strings, so a swap still compiles. Only the started record brings a time; for the other
 * payloads that have a timestamp, the caller must supply one.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A rewarded video was asked for.</summary>
public sealed class AdRequestedPayload(string? adPlacement, bool isAdReady, DateTime eventTriggeredTimestamp, string? adFunnelId,
    Dictionary<string, object?>? context) : IDataPlatformPayload
{
    /// <summary>
    /// The properties are filled from the constructor as given, without checks, so a null placement
    /// stays null.
    /// </summary>
    public string? AdPlacement { get; set; } = adPlacement;
    public bool IsAdReady { get; set; } = isAdReady;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    /// <summary>
    /// Holds the caller's dictionary itself, not a copy, so entries changed after construction show
    /// up in the payload too.
    /// </summary>
    public Dictionary<string, object?>? Context { get; set; } = context;

    /// <summary>
    /// Yields the text "AdRequested", taken from the member's identifier at compile time. Renaming
    /// that member therefore renames the event, here and in the payloads below.
    /// </summary>
    public string GetEventName() => nameof(DataPlatformEventName.AdRequested);
}

/// <summary>A rewarded video could not be loaded.</summary>
public sealed class AdLoadFailedPayload(string? adPlacement, string? errorCode, string? errorMessage,
    DateTime eventTriggeredTimestamp, string? adFunnelId, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? AdPlacement { get; set; } = adPlacement;
    /// <summary>
    /// Code and message are separate optional strings, and either may be null without the other.
    /// </summary>
    public string? ErrorCode { get; set; } = errorCode;
    public string? ErrorMessage { get; set; } = errorMessage;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdLoadFailed);
}

/// <summary>A rewarded video began to play.</summary>
public sealed class AdStartedPayload(string? adPlacement, string? adUnitIdentifier, string? adNetwork, string? creativeIdentifier,
    DateTime eventTriggeredTimestamp, string? adFunnelId, Dictionary<string, object?>? context) : IDataPlatformPayload
{
    public string? AdPlacement { get; set; } = adPlacement;
    public string? AdUnitIdentifier { get; set; } = adUnitIdentifier;
    public string? AdNetwork { get; set; } = adNetwork;
    public string? CreativeIdentifier { get; set; } = creativeIdentifier;
    /// <summary>
    /// The started record has its own Timestamp, so the moment playback began can be passed on
    /// rather than the moment the payload is built.
    /// </summary>
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdStarted);
}

/// <summary>A rewarded video was watched and paid.</summary>
public sealed class AdWatchedPayload(string? adUnitIdentifier, string? adNetwork, string? adPlacement, string? creativeIdentifier,
    double revenue, DateTime eventTriggeredTimestamp, string? adFunnelId, Dictionary<string, object?>? context)
    : IDataPlatformPayload
{
    /// <summary>
    /// The constructor takes the ad unit first and the placement third, whereas AdStartedPayload
    /// begins with the placement. Arguments copied from one to the other would compile and land in
    /// the wrong properties.
    /// </summary>
    public string? AdUnitIdentifier { get; set; } = adUnitIdentifier;
    public string? AdNetwork { get; set; } = adNetwork;
    public string? AdPlacement { get; set; } = adPlacement;
    public string? CreativeIdentifier { get; set; } = creativeIdentifier;
    /// <summary>
    /// Can't be changed after construction and is not nullable, unlike the revenue of
    /// AdCrashPayload: a watched video has a figure, even if it is 0.
    /// </summary>
    public double Revenue { get; } = revenue;
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public string? AdFunnelId { get; set; } = adFunnelId;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdWatched);
}

/// <summary>A rewarded video was not shown, and why; it carries no timestamp.</summary>
public sealed class AdSkippedPayload(string? adPlacement, string? reasonForSkip, Dictionary<string, object?>? context)
    : IDataPlatformPayload
{
    /// <summary>
    /// All three values are read-only here, and there is no funnel id either, so a skipped video
    /// cannot be matched to its request through one.
    /// </summary>
    public string? AdPlacement { get; } = adPlacement;
    public string? ReasonForSkip { get; } = reasonForSkip;
    public Dictionary<string, object?>? Context { get; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdSkipped);
}

/// <summary>A rewarded video that ended the previous run; the revenue is null when it was never paid.</summary>
public sealed class AdCrashPayload(string? adUnitIdentifier, string? adNetwork, string? adPlacement, string? creativeIdentifier,
    string? reasonForCrash, string? adFunnelId, double? revenue, Dictionary<string, object?>? context,
    DateTime eventTriggeredTimestamp) : IDataPlatformPayload
{
    /// <summary>
    /// Describes a video of the previous run, so these values have to come from something that
    /// outlived that run.
    /// </summary>
    public string? AdUnitIdentifier { get; set; } = adUnitIdentifier;
    public string? AdNetwork { get; set; } = adNetwork;
    public string? AdPlacement { get; set; } = adPlacement;
    public string? CreativeIdentifier { get; set; } = creativeIdentifier;
    public string? ReasonForCrash { get; set; } = reasonForCrash;
    public string? AdFunnelId { get; set; } = adFunnelId;
    /// <summary>
    /// Keep null apart from 0: null says that no payment was recorded, while 0 is a payment of
    /// nothing.
    /// </summary>
    public double? Revenue { get; set; } = revenue;
    /// <summary>
    /// Comes last in the constructor, after the context, while the other timestamped payloads take
    /// it before the funnel id.
    /// </summary>
    public DateTime EventTriggeredTimestamp { get; set; } = eventTriggeredTimestamp;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.AdCrash);
}

/// <summary>A rewarded video was asked for, as the video service reports it.</summary>
public readonly record struct OnRewardVideoRequestedDto(string? ADPlacement, string? ADFunnelId, bool IsAdReady,
    Dictionary<string, object?>? Context);

/// <summary>A rewarded video failed to load.</summary>
public readonly record struct OnRewardVideoLoadFailedDto(string? ADPlacement, string? ErrorCode, string? ErrorMessage,
    string? ADFunnelId, Dictionary<string, object?>? Context);

/// <summary>A rewarded video began to play at the given time.</summary>
public readonly record struct OnRewardVideoStartedDto(string? ADPlacement, string? ADUnitIdentifier, string? ADNetwork,
    string? CreativeIdentifier, string? ADFunnelId, DateTime Timestamp, Dictionary<string, object?>? Context);

/// <summary>A rewarded video was watched and paid.</summary>
public sealed record OnRewardedVideoWatchedDto(string? ADUnitIdentifier, string? ADNetwork, string? ADPlacement,
    string? CreativeIdentifier, double Revenue, string? ADFunnelId, Dictionary<string, object?>? Context);

/// <summary>A rewarded video was not shown.</summary>
public readonly record struct OnRewardedVideoSkippedDto(string? ADPlacement, string? SkipReason,
    Dictionary<string, object?>? Context);

/// <summary>A rewarded video ended the previous run.</summary>
public readonly record struct OnRewardedVideoCrashedDto(string? ADUnitIdentifier, string? ADNetwork, string? ADPlacement,
    string? CreativeIdentifier, string? ReasonForCrash, double? Revenue, string? ADFunnelId, Dictionary<string, object?>? Context);

/// <summary>Receives the six moments of a rewarded video's life.</summary>
public interface IRewardedVideoAnalyticsProvider
{
    /// <summary>
    /// The only record here that is a class: it is passed by reference and could be null, while the
    /// other five are structs and always have a value.
    /// </summary>
    void OnRewardedVideoWatched(OnRewardedVideoWatchedDto record);

    /// <summary>
    /// The record lists revenue before the funnel id, but AdCrashPayload expects the funnel id
    /// first.
    /// </summary>
    void OnRewardedVideoCrashed(OnRewardedVideoCrashedDto record);

    /// <summary>
    /// The record's SkipReason corresponds to ReasonForSkip in the payload.
    /// </summary>
    void OnRewardedVideoSkipped(OnRewardedVideoSkippedDto record);

    /// <summary>
    /// IsAdReady tells whether a video was ready when asked for, so a request is reported even when
    /// none was.
    /// </summary>
    void OnRewardVideoRequested(OnRewardVideoRequestedDto record);

    void OnRewardVideoLoadFailed(OnRewardVideoLoadFailedDto record);

    /// <summary>
    /// A default struct would carry DateTime.MinValue as its Timestamp, so the caller has to fill
    /// it in.
    /// </summary>
    void OnRewardVideoStarted(OnRewardVideoStartedDto record);
}
