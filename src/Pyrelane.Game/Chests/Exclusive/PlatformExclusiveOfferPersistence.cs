using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Chests.Exclusive;

/// <summary>Mirrors the record's flag: every value of the offer is written back as whether the chest was opened.</summary>
public sealed class PlatformExclusiveOfferPersistence : IPlatformExclusiveLimitedOfferPersistence
{
    private readonly ReactiveProperty<bool> _available;

    public PlatformExclusiveOfferPersistence(PlatformExclusiveLimitedOfferSavegame record, IDisposer disposer)
    {
        _available = new ReactiveProperty<bool>(!record.HasOpenedFreeChest).AddTo(disposer);
        _available.Subscribe(available => record.HasOpenedFreeChest = !available).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsOfferAvailable => _available;

    public void RegisterPurchase() => _available.Value = false;
}
