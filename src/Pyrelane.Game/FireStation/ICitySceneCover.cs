using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation;

/// <summary>
/// Whether a screen covers the city scene, so that the city is not the player's: its floating cards hide and its street
/// takes no taps. The feature that covers it binds it (a fire-emergency battle does); where none is bound, nothing covers
/// the city.
/// </summary>
public interface ICitySceneCover
{
    IReadOnlyReactiveProperty<bool> IsCovered { get; }
}
