using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Panels.Back;

/// <summary>
/// What the back key does in a city: it speaks to the top-most open panel, which decides; with no panel open it asks
/// whether to quit, except while a fire-emergency battle holds the screen, when it does nothing.
/// </summary>
public sealed class BackButtonModel(
    IBackButtonService backButtonService, IOpenPanelService openPanelService, IOpenedPanelProvider openedPanelProvider,
    IDisposer disposer, Presentation.Hud.IFeatureBlockerCollectionModel? blockers = null) : IInitializable
{
    public void Initialize() => backButtonService.OnBackButtonPressed.Subscribe(_ => Handle()).AddTo(disposer);

    private void Handle()
    {
        if (openedPanelProvider.AnyPanelsOpen.Value)
            openedPanelProvider.OpenPanels.Peek().OnBackButton.OnNext(Unit.Default);
        else if (blockers?[Presentation.FeatureId.FireEmergency].IsBlocked.Value != true)
            openPanelService.OpenPanel<Quit.CloseGamePanelView>();
    }
}
