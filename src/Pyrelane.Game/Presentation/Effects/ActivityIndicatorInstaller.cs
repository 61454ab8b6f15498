using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The busy indicator in the game root, so it outlives every city.</summary>
public sealed class ActivityIndicatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindPrefab(static () => new ActivityIndicatorView()).AsSelf();
        scope.Bind<ActivityIndicatorService>().AsInterfacesAndSelf();
    }
}
