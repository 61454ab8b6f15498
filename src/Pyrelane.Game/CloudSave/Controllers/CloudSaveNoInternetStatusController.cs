using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <inheritdoc cref="CloudSaveBackClosesStatusController{TView}"/>
public sealed class CloudSaveNoInternetStatusController(CloudSaveNoInternetStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : CloudSaveBackClosesStatusController<CloudSaveNoInternetStatusView>(view, dependencies, UiInteractionGoBackReason.NoInternetConnection);
