using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>The release notes' part of the savegame scope.</summary>
public sealed class WhatsNewSavegameInstaller(WhatsNewSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.BindInstance<IWhatsNewPersistence>(new WhatsNewPersistence(savegame));
}
