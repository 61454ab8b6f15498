using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A package with no rule of its own is offered exactly while the shop is open.</summary>
public sealed class DefaultIapUnlockModel(IShopUnlockModel shop) : IIapUnlockModel
{
    public IReadOnlyReactiveProperty<bool> IsUnlocked { get; } = shop.IsUnlocked;
}
