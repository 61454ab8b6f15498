/*
 * Binds the offer's persistence by its interfaces and hands it the savegame section as an argument
 * of its own.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>The partner offer's savegame section.</summary>
public sealed class VarnwickPerksSavegameInstaller(VarnwickPerksSaveGame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<VarnwickPerksPersistence>().AsInterfaces().WithArguments(savegame);
}
