using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Panels.Back;

/// <summary>
/// What the back key does in a city: it speaks to the top-most open panel, which decides; with no panel open it asks
/// whether to quit.
/// </summary>
public sealed class BackButtonModel(
    IBackButtonService backButtonService, IOpenPanelService openPanelService, IOpenedPanelProvider openedPanelProvider,
    IDisposer disposer) : IInitializable
{
    public void Initialize() => backButtonService.OnBackButtonPressed.Subscribe(_ => Handle()).AddTo(disposer);

    private void Handle()
    {
        if (openedPanelProvider.AnyPanelsOpen.Value)
            openedPanelProvider.OpenPanels.Peek().OnBackButton.OnNext(Unit.Default);
        else
            openPanelService.OpenPanel<Quit.CloseGamePanelView>();
    }
}
