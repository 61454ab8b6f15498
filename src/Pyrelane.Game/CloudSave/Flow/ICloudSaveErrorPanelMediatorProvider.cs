using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>The code and message of the last failure, which the error sub-panel shows.</summary>
public interface ICloudSaveErrorPanelMediatorProvider
{
    IReadOnlyReactiveProperty<int> ErrorCode { get; }

    IReadOnlyReactiveProperty<string> ErrorMessage { get; }
}
