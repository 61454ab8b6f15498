using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Captains.Offers;

/// <summary>Whether the captain tab offers the current event's premium captain, and which package sells it.</summary>
public interface IEventCaptainOfferItemModel
{
    /// <summary>True while the entry is to be shown for the room the area panel is open for.</summary>
    IReadOnlyReactiveProperty<bool> IsEventCaptainAvailableForCurrentArea { get; }

    /// <summary>The package of the current event's captain offer, or nothing while no event has one.</summary>
    IReadOnlyReactiveProperty<IOptional<int>> CurrentEventCaptainIapId { get; }
}
