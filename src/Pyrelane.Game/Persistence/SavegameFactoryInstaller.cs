using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.Persistence;

/// <summary>The makers of a fresh savegame and of the fresh sections that features add later.</summary>
public sealed class SavegameFactoryInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SavegameFactory>().AsInterfaces();
        scope.Bind<ApplicationTimeSavegameFactory>().AsInterfaces();
    }
}
