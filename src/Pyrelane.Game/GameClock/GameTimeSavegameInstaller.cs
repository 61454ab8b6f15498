using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.GameClock;

/// <summary>The clock's part of the savegame scope, over the loaded savegame's section.</summary>
public sealed class GameTimeSavegameInstaller(GameTimeSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.Bind<GameTimePersistence>().AsInterfaces();
    }
}
