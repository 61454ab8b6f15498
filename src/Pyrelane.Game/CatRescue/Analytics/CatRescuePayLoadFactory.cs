/*
 * Turns the figures CatRescueModel gathers from its counters and timestamps into one payload each
 * for a filled pot, an ended session and a paid reward. The model hands the results to the
 * analytics logger; nothing is logged or kept here. The TimeSpan arguments are times of day
 * without a date, so only eventDay and the stamp tell the day.
 */
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Services.Analytics.Payloads.CatRescue;

namespace Pyrelane.Game.CatRescue.Analytics;

/// <summary>The cat rescue's analytics payloads, each stamped with the rescue's local time and its offset.</summary>
public interface ICatRescuePayLoadFactory
{
    CatRescueCompletedEventPayload CreateCatRescueCompletedPayload(
        string eventDay, TimeSpan startedTimes, TimeSpan completedTimes, long secondsToComplete, int sessionAmount, double amount,
        Enum gameItemType, int cityId);

    /// <summary>
    /// The model may report a session at a later day's start, with eventDay taken from the saved
    /// session end: one last ticked on 3/4 and reported on 3/5 has 3/4 as its day but a stamp of
    /// 3/5.
    /// </summary>
    CatRescueEndedSessionEventPayload CreateEndedSessionPayload(
        string eventDay, TimeSpan firstSessionStartTimes, TimeSpan sessionStartTimes, TimeSpan sessionEndTimes, int sessionAmount,
        long secondsToEndSession, int cityId, int collectedCatAmount, int requiredCatCollectionCount);

    CatRescueRewardEventPayload CreateCatRescueRewardEventPayload(
        string eventDay, TimeSpan startedTimes, TimeSpan completedTimes, TimeSpan rewardedTimes, long secondsToComplete,
        int sessionAmount, Enum gameItemType, double amount, int cityId, bool isAdWatchedForRewardMultiplier);
}

/// <summary>Hands its arguments unchanged to the payloads.</summary>
public sealed class CatRescuePayLoadFactory(ILocalTimeModel clock) : ICatRescuePayLoadFactory
{
    public CatRescueCompletedEventPayload CreateCatRescueCompletedPayload(
        string eventDay, TimeSpan startedTimes, TimeSpan completedTimes, long secondsToComplete, int sessionAmount, double amount,
        Enum gameItemType, int cityId) =>
        new(Stamp(), eventDay, startedTimes, completedTimes, secondsToComplete, sessionAmount, amount, gameItemType, cityId);

    public CatRescueEndedSessionEventPayload CreateEndedSessionPayload(
        string eventDay, TimeSpan firstSessionStartTimes, TimeSpan sessionStartTimes, TimeSpan sessionEndTimes, int sessionAmount,
        long secondsToEndSession, int cityId, int collectedCatAmount, int requiredCatCollectionCount) =>
        new(Stamp(), eventDay, firstSessionStartTimes, sessionStartTimes, sessionEndTimes, sessionAmount, secondsToEndSession, cityId,
            collectedCatAmount, requiredCatCollectionCount);

    /// <summary>
    /// gameItemType and amount swap places between this signature and the payload's constructor.
    /// The amount is what was paid out: a pot of 100 after a finished video arrives as 500.
    /// </summary>
    public CatRescueRewardEventPayload CreateCatRescueRewardEventPayload(
        string eventDay, TimeSpan startedTimes, TimeSpan completedTimes, TimeSpan rewardedTimes, long secondsToComplete,
        int sessionAmount, Enum gameItemType, double amount, int cityId, bool isAdWatchedForRewardMultiplier) =>
        new(Stamp(), eventDay, startedTimes, completedTimes, rewardedTimes, secondsToComplete, sessionAmount, amount, gameItemType,
            cityId, isAdWatchedForRewardMultiplier);

    /// <summary>
    /// Reads the clock anew for each payload. DateTimeOffset throws if the time is marked as Utc
    /// while the offset is not zero.
    /// </summary>
    private DateTimeOffset Stamp() => new(clock.TimeNow, clock.UtcOffset);
}
