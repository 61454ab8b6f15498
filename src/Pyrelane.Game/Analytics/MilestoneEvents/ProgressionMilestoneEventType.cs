namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>The steps of a player's progress that analytics hears of.</summary>
public enum ProgressionMilestoneEventType
{
    AreaExtended = 0,
    ComplexUnlocked = 1,
    FireStationUnlocked = 2,
    CityUnlocked = 3,
    FireEmergencyCompleted = 4,
    FireStationItemsUpgradeCount = 5,
    EventCityMilestoneCompleted = 6,
    SeasonPassMilestoneCompleted = 7,
    SeasonPassMilestoneCollected = 8,
    SeasonPointsEarned = 9,
}
