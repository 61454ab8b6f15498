/*
 * Shows failures that have no sub-panel of their own. The error mediator publishes code and
 * message, which the constructor's subscriptions write into the view, independently of the status
 * that makes it visible.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>Shows the last failure's code and message as they change; confirm closes.</summary>
public sealed class CloudSaveGenericErrorStatusController : AbstractCloudSaveStatusController<CloudSaveGenericErrorStatusView>
{
    /// <summary>
    /// The base constructor has already run SetUpView when this body starts, so SetUpView must not
    /// depend on anything assigned here.
    /// </summary>
    public CloudSaveGenericErrorStatusController(
        CloudSaveGenericErrorStatusView view, ICloudSaveStatusDependenciesProvider dependencies, ILocalizationService localization)
        : base(view, dependencies)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var errors = dependencies.CloudSaveErrorPanelMediatorModifier;
        // Without a translation the bare pattern is used, so code 7 reads "7".
        errors.ErrorCode.Subscribe(code => View.ErrorCodeText = string.Format(
            CultureInfo.InvariantCulture, localization.GetTranslation("ErrorCode") ?? "{0}", code)).AddTo(CustomLifecycle);
        errors.ErrorMessage.Subscribe(message => View.ErrorMessageText = message).AddTo(CustomLifecycle);
    }

    protected override void SetUpView() => OnClick(View.ConfirmButton, () =>
    {
        AnalyticsProvider.PublishConfirmButtonEvent(UiInteractionConfirmReason.GenericError);
        ResetStatusAndClose();
    });
}
