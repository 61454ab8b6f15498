using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.TutorialState;

/// <summary>The tutorials' part of the savegame scope, over the loaded savegame's tutorial section.</summary>
public sealed class TutorialSavegameInstaller(TutorialPoolSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        scope.Bind<TutorialPoolPersistence>().AsInterfaces();
    }
}
