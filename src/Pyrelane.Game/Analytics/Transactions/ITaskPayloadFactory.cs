using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads.Tasks;

namespace Pyrelane.Game.Analytics.Transactions;

/// <summary>The started and completed events of a station task, stamped with the current UTC time.</summary>
public interface ITaskPayloadFactory
{
    /// <summary><paramref name="gameItemType"/>, the reward's kind, is accepted and not reported.</summary>
    TaskStartedEventPayload CreateTaskStartedPayload(
        DateTime startedTimestamp, GameItemType gameItemType, int taskId, int fireStationId, string taskDescription, int rewardId,
        int cityId, AreaType areaType, int itemType);

    /// <summary><paramref name="gameItemType"/>, the reward's kind, is accepted and not reported.</summary>
    TaskCompletedEventPayload CreateTaskCompletedPayload(
        DateTime completedTimestamp, GameItemType gameItemType, int taskId, int fireStationId, string taskDescription, int rewardId,
        int cityId, double secondsToComplete, double playtimeSecondsToComplete, AreaType areaType, int itemType);
}
