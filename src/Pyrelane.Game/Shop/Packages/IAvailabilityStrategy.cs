using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Whether a package is owned already and whether it is on sale now.</summary>
public interface IAvailabilityStrategy
{
    IReadOnlyReactiveProperty<bool> IsOwned { get; }

    IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}
