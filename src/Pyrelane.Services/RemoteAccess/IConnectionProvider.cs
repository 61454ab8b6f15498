using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>Whether the device is online, as the queue sees it.</summary>
public interface IConnectionProvider
{
    IReadOnlyReactiveProperty<bool> IsConnected { get; }
}
