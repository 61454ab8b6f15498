/*
 * Turns a completed cat rescue into text pairs for the data platform, built once at construction
 * with the statically imported PayloadText helpers.
 */
using static Pyrelane.Services.Analytics.Payloads.PayloadText;

namespace Pyrelane.Services.Analytics.Payloads.CatRescue;

/// <summary>The cat rescue of a day was completed. The timestamp is the device's local time, written with its offset.</summary>
public sealed class CatRescueCompletedEventPayload(DateTimeOffset eventTimestamp, string eventDay, TimeSpan startedTimes,
    TimeSpan completedTimes, long secondsToComplete, int sessionAmount, double amount, Enum gameItemType, int cityId)
    : ICatRescueEventPayload
{
    public DateTimeOffset EventTimestamp { get; } = eventTimestamp;

    /// <summary>
    /// A null eventDay throws, so no instance exists without one. Amount follows the current
    /// culture, so 2.5 becomes 2,5 under a German one, while the spans and integers are invariant.
    /// </summary>
    public IReadOnlyDictionary<string, string> Context { get; } = new Dictionary<string, string>
    {
        ["EventDay"] = eventDay ?? throw new ArgumentNullException(nameof(eventDay)),
        ["StartedTimes"] = Span(startedTimes),
        ["CompletedTimes"] = Span(completedTimes),
        ["SecondsToComplete"] = Integer(secondsToComplete),
        ["SessionAmount"] = Integer(sessionAmount),
        ["Amount"] = Amount(amount),
        ["GameItemType"] = gameItemType.ToString(),
        ["CityId"] = Integer(cityId),
    };

    /// <summary>
    /// A literal with spaces, because DataPlatformEventName has no cat-rescue member.
    /// </summary>
    public string GetEventName() => "Cat Rescue Completed";
}
