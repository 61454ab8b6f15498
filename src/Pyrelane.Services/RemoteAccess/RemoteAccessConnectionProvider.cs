using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>The game's connectivity flag as the library sees it: the very same reactive flag.</summary>
public sealed class RemoteAccessConnectionProvider(INetworkConnectionProvider networkConnectionProvider) : IConnectionProvider
{
    public IReadOnlyReactiveProperty<bool> IsConnected { get; } = networkConnectionProvider.IsConnected;
}
