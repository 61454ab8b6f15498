/*
 * Combines endpoint validity and the device's online state into one observable flag, from
 * construction until Dispose.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Analytics.Transport.Http;

namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>True while an endpoint is usable and the device is online; false until both have reported.</summary>
public sealed class ConnectivityMetaData : IConnectivityMetaData
{
    private readonly ReactiveProperty<bool> _isAvailable = new(false);
    private readonly IDisposable _subscription;
    private bool _disposed;

    /// <summary>
    /// CombineLatest emits only after both sources have a value, then on each change of either:
    /// valid but offline gives false.
    /// </summary>
    public ConnectivityMetaData(IEndpointFetcher endpointFetcher, IDataPlatformConnectivityProvider connectivity) =>
        _subscription = endpointFetcher.IsEndpointValid
            .CombineLatest(connectivity.ClientIsOnline, (valid, online) => valid && online)
            .Subscribe(value => _isAvailable.Value = value);

    public IReadOnlyReactiveProperty<bool> IsAvailable => _isAvailable;

    public void Dispose()
    {
        // Makes a repeated Dispose do nothing.
        if (_disposed)
            return;
        _disposed = true;
        // The subscription ends first, so no late value is written to the disposed property.
        _subscription.Dispose();
        _isAvailable.Dispose();
    }
}
