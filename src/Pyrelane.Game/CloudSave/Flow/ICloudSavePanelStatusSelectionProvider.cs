using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>The sub-panel chosen now; a new listener hears it at once, later only its changes.</summary>
public interface ICloudSavePanelStatusSelectionProvider
{
    IReadOnlyReactiveProperty<CloudSavePanelStatus> Selected { get; }
}
