using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>
/// Records every bought follow-up offer as bought for the event theme its purchase was started in. A purchase that
/// arrives with no purchase started in this level (one the store reports again after a restart) is recorded for the
/// current event city's theme; with no event city either it is granted and logged, and recorded for none.
/// </summary>
public sealed class FollowupOfferIapPurchaseController
{
    public FollowupOfferIapPurchaseController(
        IIapPackageCollectionModel packages, IIapProductCatalogue catalogue, IFollowupIapOfferCollectionPersistence followups,
        IFollowupOfferIapPurchaseModel purchase, Lazy<IEventCityFeatureModel> events, IMVPLogger logger, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(packages);
        packages.OnPurchaseComplete.Where(p => catalogue.GetIapType(p.IapId) == IapType.Followup).Subscribe(package =>
        {
            var theme = purchase.GetPurchasedPackageEventTheme();
            if (theme == 0)
                theme = events.Value.Current.Value.Match(static e => e.MetaModel.Theme, static () => (EventTheme)0);
            if (theme == 0)
            {
                logger.Log(LogLevel.Error, $"Follow-up offer {package.IapId} was bought with no event city; it is granted for no event theme", null, null);
                return;
            }
            followups.IsOwned(package.IapId, theme).Value = true;
        }).AddTo(disposer);
    }
}
