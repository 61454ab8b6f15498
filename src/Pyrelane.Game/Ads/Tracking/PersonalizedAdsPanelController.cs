using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Ads.Tracking;

/// <summary>Opens the pre-prompt panel at each signal of the model; its button closes it and makes the tracking prompt.</summary>
public sealed class PersonalizedAdsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IPersonalizedAdsModel model)
    : PanelController<PersonalizedAdsPanelView>(scope.Resolve<PersonalizedAdsPanelView>, openStrategy, dependencies), IInitializable
{
    public void Initialize() => model.TriggerPanelOpen.Subscribe(_ => Open()).AddTo(Disposer);

    protected override void InitializeView() => View.AcceptButton.OnButtonClicked.Subscribe(_ =>
    {
        Close(false);
        model.ShowNativePanel();
    }).AddTo(Disposer);
}
