using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.SeasonPass;

/// <summary>The season being played, if any.</summary>
public interface ICurrentSeasonPassProvider
{
    IReadOnlyReactiveProperty<IOptional<ISeasonPassModel>> Current { get; }

    /// <summary>True while the current season runs.</summary>
    IReadOnlyReactiveProperty<bool> HasSeasonInActiveState { get; }
}
