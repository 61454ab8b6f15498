using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.SeasonPass;

/// <summary>The current season's state; <see cref="SeasonPassState.NoSeason"/> while there is none.</summary>
public interface ISeasonPassStateProvider
{
    IReadOnlyReactiveProperty<SeasonPassState> SeasonState { get; }
}
