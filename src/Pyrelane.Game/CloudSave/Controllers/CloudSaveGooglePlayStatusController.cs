/*
 * Offers the sign-in when an evaluation or a sign-in attempt ends in NoDevicePlatformAuth. Both
 * buttons take clicks at once, as no delay is started on showing.
 */
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Back closes; connect signs in and evaluates.</summary>
public sealed class CloudSaveGooglePlayStatusController(CloudSaveGooglePlayStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : AbstractCloudSaveStatusController<CloudSaveGooglePlayStatusView>(view, dependencies)
{
    protected override void SetUpView()
    {
        OnClick(View.BackButton, () =>
        {
            AnalyticsProvider.PublishGoBackButtonEvent(UiInteractionGoBackReason.NoGooglePlayGamesConnection);
            ResetStatusAndClose();
        });
        OnClick(View.ConnectButton, () =>
        {
            AnalyticsProvider.PublishEvent(UiInteractionElementType.ConnectButton);
            // A failed or cancelled attempt selects GooglePlay again, which changes nothing, so
            // this sub-panel simply stays.
            MediatorModifier.ConnectDevicePlatform();
        });
    }
}
