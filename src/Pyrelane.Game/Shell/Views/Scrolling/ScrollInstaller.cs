using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Scrolling;

/// <summary>Binds the int-keyed scroll factories; installed in the game scope.</summary>
public sealed class ScrollInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ScrollModel<int>.Factory>().AsInterfaces();
        scope.Bind<ScrollController<int>.Factory>().AsSelf();
    }
}
