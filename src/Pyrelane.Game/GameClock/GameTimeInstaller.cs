using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.GameClock;

/// <summary>Binds the running clock into the game scope; the scope must offer the clock's configuration.</summary>
public sealed class GameTimeInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<GameTimeModel>().AsInterfaces();
}
