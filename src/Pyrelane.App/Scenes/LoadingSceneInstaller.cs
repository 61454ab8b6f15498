using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Loading;

namespace Pyrelane.App.Scenes;

/// <summary>The loading screen's scene: its view and the controller that shows the progress on it.</summary>
public sealed class LoadingSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new LoadingScreenView()).AsSelf();
        scope.Bind<LoadingScreenController>().AsInterfaces();
    }
}
