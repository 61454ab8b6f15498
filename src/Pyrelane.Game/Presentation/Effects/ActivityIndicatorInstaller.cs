using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The busy indicator in the game root, so it outlives every city.</summary>
public sealed class ActivityIndicatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new ActivityIndicatorView()).AsSelf();
        scope.Bind<ActivityIndicatorService>().AsInterfacesAndSelf();
    }
}
