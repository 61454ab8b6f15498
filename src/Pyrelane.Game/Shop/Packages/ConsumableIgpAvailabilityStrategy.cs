using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>A gem-priced package bought again and again: never owned, always on sale.</summary>
public sealed class ConsumableIgpAvailabilityStrategy : IAvailabilityStrategy
{
    public IReadOnlyReactiveProperty<bool> IsOwned { get; } = new ReactiveProperty<bool>(false);

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; } = new ReactiveProperty<bool>(true);
}
