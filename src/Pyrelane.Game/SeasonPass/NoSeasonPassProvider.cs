using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.SeasonPass;

/// <summary>
/// The season pass while the game has none to offer: no current season, so no season points show, no chest can
/// wait in the premium queue, and nothing reads as a running season.
/// </summary>
public sealed class NoSeasonPassProvider : ICurrentSeasonPassProvider, ISeasonPassStateProvider
{
    public IReadOnlyReactiveProperty<IOptional<ISeasonPassModel>> Current { get; } =
        new ReactiveProperty<IOptional<ISeasonPassModel>>(Optional.Empty<ISeasonPassModel>());

    public IReadOnlyReactiveProperty<bool> HasSeasonInActiveState { get; } = new ReactiveProperty<bool>(false);

    public IReadOnlyReactiveProperty<SeasonPassState> SeasonState { get; } = new ReactiveProperty<SeasonPassState>(SeasonPassState.NoSeason);
}
