namespace Pyrelane.Services.Notifications;

/// <summary>The game's notification types; the type key is the member's name.</summary>
public enum PushNotificationType
{
    Test = 0,
    Inactive1d = 100,
    Inactive3d = 105,
    Inactive7d = 110,
    IdleCash = 200,
    ChestCanBeOpened = 300,
    EventStartsIn12h = 400,
    EventStarted = 405,
    EventEndsIn24h = 410,
    EventEndsIn6h = 415,
    SeasonPassStartAnnouncement = 500,
    SeasonPassWeeklyReminder = 501,
    SeasonPass24hRemaining = 502,
    SeasonPass6hRemaining = 503,
}
