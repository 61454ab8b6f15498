using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The badge one stored event left: its highest rank and the time it took.</summary>
public interface IEventBadgeModel
{
    string EventId { get; }

    TimeSpan TimeToComplete { get; }

    IOptional<BadgeType> BadgeType { get; }

    /// <summary>Raises the rank for a completed milestone; a lower or equal rank changes nothing.</summary>
    void Update(IObjectivePersistence objective);
}
