using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Panels.Back;

/// <summary>
/// What the back key does in a city: it speaks to the top-most open panel, which decides; with no panel open it asks
/// whether to quit, except while a fire-emergency battle holds the screen, when it does nothing. While a blocking lesson
/// holds the key it leaves the lesson's panels to the lesson, and asks whether to quit over them; the question, once
/// open, closes with the key as always.
/// </summary>
public sealed class BackButtonModel(
    IBackButtonService backButtonService, IOpenPanelService openPanelService, IOpenedPanelProvider openedPanelProvider,
    IDisposer disposer, Presentation.Hud.IFeatureBlockerCollectionModel? blockers = null) : IInitializable
{
    public void Initialize()
    {
        backButtonService.OnBackButtonPressed.Subscribe(_ => Handle()).AddTo(disposer);
        backButtonService.OnBackButtonPressedWhileOff.Subscribe(_ => HandleInLesson()).AddTo(disposer);
    }

    private void HandleInLesson()
    {
        if (openedPanelProvider.AnyPanelsOpen.Value && openedPanelProvider.OpenPanels.Peek() is Quit.CloseGamePanelView quit)
            quit.OnBackButton.OnNext(Unit.Default);
        else if (!openedPanelProvider.IsPanelOpened<Quit.CloseGamePanelView>())
            openPanelService.OpenPanel<Quit.CloseGamePanelView>();
    }

    private void Handle()
    {
        if (openedPanelProvider.AnyPanelsOpen.Value)
            openedPanelProvider.OpenPanels.Peek().OnBackButton.OnNext(Unit.Default);
        else if (blockers?[Presentation.FeatureId.FireEmergency].IsBlocked.Value != true)
            openPanelService.OpenPanel<Quit.CloseGamePanelView>();
    }
}
