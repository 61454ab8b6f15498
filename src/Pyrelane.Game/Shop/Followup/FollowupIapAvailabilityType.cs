namespace Pyrelane.Game.Shop.Followup;

/// <summary>What opens a follow-up offer within an event city: the event's premium captain, or another follow-up offer.</summary>
public enum FollowupIapAvailabilityType
{
    AfterEventCaptain = 0,
    AfterIapId = 1,
}
