using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>Which follow-up offers the player bought, each for one event theme.</summary>
public interface IFollowupIapOfferCollectionPersistence
{
    /// <summary>Whether the follow-up offer was bought for the theme; setting it stores the change.</summary>
    /// <exception cref="KeyNotFoundException">The package is no follow-up offer, or the theme is none.</exception>
    IReactiveProperty<bool> IsOwned(int iapId, EventTheme eventTheme);
}

/// <summary>
/// Mirrors the savegame's bought follow-up offers: a flag for every follow-up package of the catalogue and every event
/// theme, true while a record of the pair is stored; a flag turned true adds a record, turned false removes every record
/// of the pair.
/// </summary>
public sealed class FollowupIapOfferCollectionPersistence : IFollowupIapOfferCollectionPersistence
{
    private readonly Dictionary<(int, EventTheme), ReactiveProperty<bool>> _owned = [];

    public FollowupIapOfferCollectionPersistence(IapSavegame savegame, IIapProductCatalogue catalogue, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        ArgumentNullException.ThrowIfNull(catalogue);
        var followups = catalogue.GetIapPackages().Where(static p => p.IapType == IapType.Followup).Select(static p => p.IapId);
        foreach (var iapId in followups)
        {
            foreach (var theme in Enum.GetValues<EventTheme>())
            {
                var flag = new ReactiveProperty<bool>(savegame.PurchasedFollowupOffers.Exists(r => r.IapId == iapId && r.EventTheme == theme))
                    .AddTo(disposer);
                flag.SkipLatestValueOnSubscribe().Subscribe(owned =>
                {
                    if (owned)
                        savegame.PurchasedFollowupOffers.Add(new FollowupIapOfferDataSavegame { EventTheme = theme, IapId = iapId });
                    else
                        savegame.PurchasedFollowupOffers.RemoveAll(r => r.IapId == iapId && r.EventTheme == theme);
                }).AddTo(disposer);
                _owned.Add((iapId, theme), flag);
            }
        }
    }

    public IReactiveProperty<bool> IsOwned(int iapId, EventTheme eventTheme) =>
        _owned.TryGetValue((iapId, eventTheme), out var flag)
            ? flag
            : throw new KeyNotFoundException($"Package {iapId} is no follow-up offer of the event theme {eventTheme}");
}
