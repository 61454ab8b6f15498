using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>
/// Setting the status it already holds tells nobody: that is what ends the chain of a sub-panel that opens the panel,
/// whose evaluation selects the same sub-panel again.
/// </summary>
public sealed class CloudSavePanelStatusSelectionModel : ICloudSavePanelStatusSelectionModifier
{
    private readonly ReactiveProperty<CloudSavePanelStatus> _selected = new(CloudSavePanelStatus.None);

    public CloudSavePanelStatusSelectionModel(IDisposer disposer) => _selected.AddTo(disposer);

    public IReadOnlyReactiveProperty<CloudSavePanelStatus> Selected => _selected;

    public void SetStatus(CloudSavePanelStatus value) => _selected.Value = value;

    public void ResetStatus() => _selected.Value = CloudSavePanelStatus.None;
}
