using Pyrelane.Foundation.Logging;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>
/// Starts the purchase of a follow-up offer for the current event city's theme; with no event city current it is
/// logged and nothing is bought.
/// </summary>
public sealed class IapFollowupPurchaseStrategy(IFollowupOfferIapPurchaseModel purchase, Lazy<IEventCityFeatureModel> events, IMVPLogger logger)
    : IIapFollowupPurchaseStrategy
{
    public void Process(IIapPackageModel iapPackage)
    {
        ArgumentNullException.ThrowIfNull(iapPackage);
        var current = events.Value.Current.Value;
        if (current.IsNotPresent)
        {
            logger.Log(LogLevel.Error, "Couldn't purchase followup offer: No event is active!", null, null);
            return;
        }
        current.IfPresent(e => purchase.SetCurrentEventTheme(e.MetaModel.Theme));
        iapPackage.Purchase();
    }
}
