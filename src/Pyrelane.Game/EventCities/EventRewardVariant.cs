namespace Pyrelane.Game.EventCities;

/// <summary>The reward rotation of an event's milestones, rewards and badges.</summary>
public enum EventRewardVariant
{
    Variant1 = 1,
    Variant2 = 2,
    Variant3 = 3,
}
