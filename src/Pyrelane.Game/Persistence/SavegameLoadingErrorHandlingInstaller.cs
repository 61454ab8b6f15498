using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Errors;

namespace Pyrelane.Game.Persistence;

/// <summary>
/// The game root's way to the savegame-error panel: the trigger, then the panel's view and its controller, which
/// listens from the scope's start, before the first load; and the notice that says when saving fails.
/// </summary>
public sealed class SavegameLoadingErrorHandlingInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SavegameLoadingErrorPanelTrigger>().AsInterfaces();
        scope.BindTemplate(static () => new SavegameLoadingErrorPanelView());
        scope.Bind<SavegameLoadingErrorPanelController>().AsInterfacesAndSelf();
        scope.BindTemplate(static () => new SaveFailureNoticeView()).AsSelf();
        scope.Bind<SaveFailureNoticeController>().AsInterfaces();
    }
}
