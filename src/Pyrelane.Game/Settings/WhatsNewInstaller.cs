using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Feedback;

namespace Pyrelane.Game.Settings;

/// <summary>The release notes, in the game scope: built again with every reload, shown once per new release.</summary>
public sealed class WhatsNewInstaller(IWhatsNewConfig? config = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(config ?? WhatsNewConfig.Shipped).As<IWhatsNewConfig>();
        scope.Bind<WhatsNewRepository>().AsSelf();
        scope.Bind<WhatsNewController>().AsInterfacesAndSelf().NonLazy();
    }
}
