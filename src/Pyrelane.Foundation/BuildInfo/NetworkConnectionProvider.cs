/*
 * Polls the device's reachability on each dispatcher update and reduces it to a connected flag.
 * The constructor wires the path: an update writes the raw state, whose subscription writes the
 * flag. Both properties and both subscriptions go to the given disposer, which ends the polling.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.BuildInfo;

/// <summary>Whether the device can reach the internet.</summary>
public interface INetworkConnectionProvider
{
    /// <summary>True while any reachability is reported; notifies changes only, at most once per frame.</summary>
    IReadOnlyReactiveProperty<bool> IsConnected { get; }
}

/// <summary>Re-reads the device's reachability every frame.</summary>
public sealed class NetworkConnectionProvider : INetworkConnectionProvider
{
    private readonly ReactiveProperty<NetworkReachability> _networkState;
    private readonly ReactiveProperty<bool> _isConnected;

    public NetworkConnectionProvider(IDispatcher dispatcher, IDisposer disposer, IInternetReachability reachability)
    {
        _networkState = new ReactiveProperty<NetworkReachability>(reachability.Reachability);
        // Seeded from the state read just above, so the flag holds a real answer before the first
        // update.
        _isConnected = new ReactiveProperty<bool>(IsReachable(_networkState.Value));
        disposer.Add(_networkState);
        disposer.Add(_isConnected);
        // Going from carrier data (1) to local network (2) changes the state but writes true over
        // true, so IsConnected does not notify.
        disposer.Add(_networkState.Subscribe(state => _isConnected.Value = IsReachable(state)));
        disposer.Add(dispatcher.EveryUpdate.Subscribe(_ => _networkState.Value = reachability.Reachability));
    }

    public IReadOnlyReactiveProperty<NetworkReachability> NetworkState => _networkState;

    public IReadOnlyReactiveProperty<bool> IsConnected => _isConnected;

    private static bool IsReachable(NetworkReachability state) => state != NetworkReachability.NotReachable;
}
