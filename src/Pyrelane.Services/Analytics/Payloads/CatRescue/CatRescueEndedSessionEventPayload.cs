/*
 * Reports the end of a cat-rescue session as text pairs, combining the session's times with how
 * many cats were collected and how many are required.
 */
using static Pyrelane.Services.Analytics.Payloads.PayloadText;

namespace Pyrelane.Services.Analytics.Payloads.CatRescue;

/// <summary>A cat-rescue session ended.</summary>
public sealed class CatRescueEndedSessionEventPayload(DateTimeOffset eventTimestamp, string eventDay,
    TimeSpan firstSessionStartTimes, TimeSpan sessionStartTimes, TimeSpan sessionEndTimes, int sessionAmount,
    long secondsToEndSession, int cityId, int collectedCatAmount, int requiredCatCollectionCount) : ICatRescueEventPayload
{
    public DateTimeOffset EventTimestamp { get; } = eventTimestamp;

    /// <summary>
    /// A null eventDay throws during construction. Spans use the constant format, so 90 minutes
    /// becomes 01:30:00 and 26 hours becomes 1.02:00:00. Both counts are written as given, without
    /// comparing them.
    /// </summary>
    public IReadOnlyDictionary<string, string> Context { get; } = new Dictionary<string, string>
    {
        ["EventDay"] = eventDay ?? throw new ArgumentNullException(nameof(eventDay)),
        ["FirstSessionStartTimes"] = Span(firstSessionStartTimes),
        ["SessionStartTimes"] = Span(sessionStartTimes),
        ["SessionEndTimes"] = Span(sessionEndTimes),
        ["SessionAmount"] = Integer(sessionAmount),
        ["SecondsToEndSession"] = Integer(secondsToEndSession),
        ["CityId"] = Integer(cityId),
        ["CollectedCatAmount"] = Integer(collectedCatAmount),
        ["RequiredCatCollectionCount"] = Integer(requiredCatCollectionCount),
    };

    /// <summary>
    /// The reported name says Progress although the type speaks of an ended session.
    /// </summary>
    public string GetEventName() => "Cat Rescue Progress";
}
