using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>Whether packages may be offered at all.</summary>
public interface IIapUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}
