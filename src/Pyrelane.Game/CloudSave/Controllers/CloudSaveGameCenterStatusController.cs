using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <inheritdoc cref="CloudSaveBackClosesStatusController{TView}"/>
public sealed class CloudSaveGameCenterStatusController(CloudSaveGameCenterStatusView view, ICloudSaveStatusDependenciesProvider dependencies)
    : CloudSaveBackClosesStatusController<CloudSaveGameCenterStatusView>(view, dependencies, UiInteractionGoBackReason.NoGameCenterConnection);
