using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A package with no rule to sell it by: neither owned nor on sale.</summary>
public sealed class NotSold : IAvailabilityStrategy
{
    public static NotSold Instance { get; } = new();

    public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

    public IReadOnlyReactiveProperty<bool> IsAvailable => Conditions.Never;
}
