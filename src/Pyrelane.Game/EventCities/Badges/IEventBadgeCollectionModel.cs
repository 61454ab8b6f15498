using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The badges of every event the player could take part in, newest first.</summary>
public interface IEventBadgeCollectionModel
{
    IReadOnlyList<IEventBadgeModel> Badges { get; }

    /// <summary>The badge of that event; no badge, after a diagnostic, when the collection has no entry for it.</summary>
    IOptional<BadgeType> GetBadgeType(string eventCityId);
}
