using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.App;

/// <summary>The game root lets the held privacy events go once the player's backend account is authenticated.</summary>
public sealed class PrivacyGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<Services.LiveOps.Accounts.IAccount>())
            scope.BindMethod(s => s.Resolve<Services.LiveOps.IKeelsonAPI>().Account).As<Services.LiveOps.Accounts.IAccount>();
        scope.Install(new DataPrivacyCachedEventSenderInstaller());
    }
}
