/*
 * Builds the started and completed payloads of a task from two times and one shared context map.
 * The report time is read from the injected scheduler at each call, while the start or completion
 * time comes from the caller, so the two can differ. TaskContext is static and needs no clock,
 * which lets the economy factory reuse the same keys for a collected reward.
 */
using System.Reactive.Concurrency;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.Tasks;
using K = Pyrelane.Services.Analytics.Front.AnalyticsKeys;

namespace Pyrelane.Game.Analytics.Transactions;

/// <inheritdoc />
public sealed class TaskPayloadFactory(IScheduler clock) : ITaskPayloadFactory
{
    public TaskStartedEventPayload CreateTaskStartedPayload(
        DateTime startedTimestamp, GameItemType gameItemType, int taskId, int fireStationId, string taskDescription, int rewardId,
        int cityId, AreaType areaType, int itemType) =>
        new(clock.Now.UtcDateTime, startedTimestamp,
            TaskContext(taskId, taskDescription, rewardId, cityId, fireStationId, areaType, itemType));

    /// <summary>
    /// Both durations are handed over as numbers beside the context, not as text inside it.
    /// </summary>
    public TaskCompletedEventPayload CreateTaskCompletedPayload(
        DateTime completedTimestamp, GameItemType gameItemType, int taskId, int fireStationId, string taskDescription, int rewardId,
        int cityId, double secondsToComplete, double playtimeSecondsToComplete, AreaType areaType, int itemType) =>
        new(clock.Now.UtcDateTime, completedTimestamp, secondsToComplete, playtimeSecondsToComplete,
            TaskContext(taskId, taskDescription, rewardId, cityId, fireStationId, areaType, itemType));

    /// <summary>What every task report says of its task; the room and the item kind are written as numbers.</summary>
    public static Dictionary<string, string> TaskContext(
        int taskId, string taskDescription, int rewardId, int cityId, int fireStationId, AreaType areaType, int itemType)
    {
        // Casting the area type writes its underlying number, so renumbering that enum would
        // change what is reported.
        return new()
        {
            [K.TaskId] = PayloadText.Integer(taskId),
            [K.TaskDescription] = taskDescription,
            [K.RewardId] = PayloadText.Integer(rewardId),
            [K.CityId] = PayloadText.Integer(cityId),
            [K.FireStationId] = PayloadText.Integer(fireStationId),
            [K.AreaType] = PayloadText.Integer((int)areaType),
            [K.ItemType] = PayloadText.Integer(itemType),
        };
    }
}
