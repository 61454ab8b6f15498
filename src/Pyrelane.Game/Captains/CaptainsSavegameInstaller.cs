/*
 * Registers the loaded section as a ready instance, beside the persistence class, which the scope
 * offers through its interfaces and not by its own type.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Assignments;

namespace Pyrelane.Game.Captains;

/// <summary>The stored assignments, over the loaded savegame's section.</summary>
public sealed class CaptainsSavegameInstaller(CaptainAssignmentPoolSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.Bind<CaptainAssignmentPoolPersistence>().AsInterfaces();
    }
}
