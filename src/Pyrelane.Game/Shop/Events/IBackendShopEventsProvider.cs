using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop.Events;

/// <summary>The sales the backend has scheduled.</summary>
public interface IBackendShopEventsProvider
{
    /// <summary>The sales of the theme that have not ended by the device clock, earliest start first.</summary>
    IReadOnlyList<IRemoteEvent<IShopEventAppearance>> GetAllRelevantEvents(ShopEventTheme theme);

    /// <summary>Fires after every change of the scheduled sales, of any theme.</summary>
    IObservable<RemoteEventRepoChangedEvent<IShopEventAppearance>> OnEventsChanged { get; }
}
