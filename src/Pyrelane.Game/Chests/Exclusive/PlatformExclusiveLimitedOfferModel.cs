using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Chests.Exclusive;

/// <summary>The store-exclusive offer: one free medium chest per savegame, on the store platform that runs it.</summary>
public interface IPlatformExclusiveLimitedOfferModel
{
    IReadOnlyReactiveProperty<bool> IsExclusiveChestOfferAvailable { get; }

    /// <summary>Opens the free chest. It checks nothing: the chest's confirmation calls it only while the offer stood.</summary>
    void PurchaseExclusiveChest();
}

/// <summary>
/// Offers the free chest while the record says it is not taken and the device reports the platform, read whenever the
/// record's flag arrives. The chest's cards are added before the opening is announced, so its presentation shows the
/// new totals, levels and badges; only then is the offer taken.
/// </summary>
public sealed class PlatformExclusiveLimitedOfferModel : IPlatformExclusiveLimitedOfferModel
{
    /// <summary>The chest whose draw the free chest takes.</summary>
    public const int FreeChestId = 1;

    /// <summary>The id the opening is announced with: the free chest is no chest of the shop's.</summary>
    public const int AnnouncedChestId = 0;

    private readonly IPlatformExclusiveLimitedOfferPersistence _persistence;
    private readonly IChestGameItemProcessor _chests;
    private readonly IOpenChestFeedbackModel _feedback;

    public PlatformExclusiveLimitedOfferModel(
        IPlatformExclusiveLimitedOfferPersistence persistence, IAndroidStorePlatformService platform, IChestGameItemProcessor chests,
        IOpenChestFeedbackModel feedback, IDisposer disposer)
    {
        _persistence = persistence;
        _chests = chests;
        _feedback = feedback;
        IsExclusiveChestOfferAvailable = persistence.IsOfferAvailable.Select(available => available && platform.IsRunningOnExclusiveStorePlatform)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsExclusiveChestOfferAvailable { get; }

    public void PurchaseExclusiveChest()
    {
        var gains = _chests.Grant(FreeChestId);
        _feedback.PublishChestOpened(AnnouncedChestId, gains);
        _persistence.RegisterPurchase();
    }
}
