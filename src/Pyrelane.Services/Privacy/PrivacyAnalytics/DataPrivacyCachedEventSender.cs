using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.Accounts;

namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>Lets the held privacy events go once the player's backend account is authenticated.</summary>
public sealed class DataPrivacyCachedEventSender(IDataPrivacyAnalyticsEventBus bus, IAccount account, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        if (account.IsAuthenticated)
        {
            bus.SetCacheEventsOnly(false);
            return;
        }
        disposer.Add(account.OnIdChanged.Where(_ => account.IsAuthenticated).Take(1)
            .Subscribe(_ => bus.SetCacheEventsOnly(false)));
    }
}
