using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>Whether events can leave the device right now.</summary>
public interface IConnectivityMetaData : IMetadata, IDisposable
{
    IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}
