using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.SeasonPass;

/// <summary>One season of the pass, as far as the fire emergency reads it.</summary>
public interface ISeasonPassModel
{
    IReadOnlyReactiveProperty<SeasonPassState> State { get; }

    /// <summary>Whether the player holds this season's premium road.</summary>
    IReadOnlyReactiveProperty<bool> IsPremium { get; }
}
