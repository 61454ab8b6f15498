using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.App.Privacy;

/// <summary>The game root lets the held privacy events go once the player's backend account is authenticated.</summary>
public sealed class PrivacyGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Install(new DataPrivacyCachedEventSenderInstaller());
    }
}
