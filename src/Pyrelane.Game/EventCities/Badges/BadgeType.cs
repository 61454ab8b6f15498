namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The five badge ranks of an event, higher is better; no value means no badge.</summary>
public enum BadgeType
{
    Participation = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    Elite = 5,
}
