using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.Accounts;

namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>
/// Lets the held privacy events go once the player's backend account is authenticated. Without an account (a
/// live-operations client that could not be set up) they stay held, to go in a later run.
/// </summary>
public sealed class DataPrivacyCachedEventSender(IDataPrivacyAnalyticsEventBus bus, IAccount? account, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        if (account is null)
            return;
        if (account.IsAuthenticated)
        {
            bus.SetCacheEventsOnly(false);
            return;
        }
        disposer.Add(account.OnIdChanged.Where(_ => account.IsAuthenticated).Take(1)
            .Subscribe(_ => bus.SetCacheEventsOnly(false)));
    }
}
