using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>A real-money package bought again and again: never owned, on sale while the device is online.</summary>
public sealed class ConsumableAvailabilityStrategy(INetworkConnectionProvider network) : IAvailabilityStrategy
{
    public IReadOnlyReactiveProperty<bool> IsOwned { get; } = new ReactiveProperty<bool>(false);

    public IReadOnlyReactiveProperty<bool> IsAvailable => network.IsConnected;
}
