using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>Whether packages may be offered at all.</summary>
public interface IIapUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}
