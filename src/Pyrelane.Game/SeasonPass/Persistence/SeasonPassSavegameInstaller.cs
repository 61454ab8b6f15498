/*
 * Registers what is needed to read, create and replace the stored season. The section is bound as
 * the instance passed in, so a season set later lands in that same object rather than in a copy.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.SeasonPass.Persistence;

/// <summary>The stored season in the savegame scope, over the loaded savegame's section.</summary>
public sealed class SeasonPassSavegameInstaller(SeasonPassFeatureSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.Bind<SeasonPassSavegameFactory>().AsInterfaces();
        scope.BindFactory<SeasonPassMetaSavegame, SeasonPassMetaPersistence>();
        scope.BindFactory<SeasonPassSavegame, SeasonPassPersistence>();
        scope.Bind<SeasonPassPersistenceFacade>().AsInterfaces();
        scope.Bind<SeasonPassFeaturePersistence>().AsInterfaces();
    }
}
