using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>A sub-panel whose only button is the way back: back reports why the player left, then closes.</summary>
public abstract class CloudSaveBackClosesStatusController<TView>(
    TView view, ICloudSaveStatusDependenciesProvider dependencies, UiInteractionGoBackReason reason)
    : AbstractCloudSaveStatusController<TView>(view, dependencies)
    where TView : CloudSaveStatusView
{
    protected sealed override void SetUpView() => OnClick(View.BackButton, () =>
    {
        AnalyticsProvider.PublishGoBackButtonEvent(reason);
        ResetStatusAndClose();
    });
}
