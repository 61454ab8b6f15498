using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>Whether event cities are open to the player at all.</summary>
public interface IEventCityFeatureUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}
