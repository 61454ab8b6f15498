using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Back closes.</summary>
public sealed class CloudSaveNoInternetStatusController(CloudSaveNoInternetStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveNoInternetStatusView>(view, dependencies)
{
    protected override void SetUpView() => OnClick(View.BackButton, () =>
    {
        AnalyticsProvider.PublishGoBackButtonEvent(UiInteractionGoBackReason.NoInternetConnection);
        ResetStatusAndClose();
    });
}
