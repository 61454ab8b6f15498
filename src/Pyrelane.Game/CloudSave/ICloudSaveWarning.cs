using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.CloudSave;

/// <summary>Whether the player is warned that a cloud-save conflict waits: the gear and the settings' entry show it.</summary>
public interface ICloudSaveWarning
{
    IReadOnlyReactiveProperty<bool> IsShown { get; }
}
