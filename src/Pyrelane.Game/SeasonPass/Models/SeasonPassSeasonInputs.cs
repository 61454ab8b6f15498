using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>What a season's rewards follow of their season, handed to them while the season's model is being made.</summary>
public sealed record SeasonPassSeasonInputs(
    SeasonPassRewardVariant RewardVariant,
    IReadOnlyReactiveProperty<int> SeasonPoints,
    IReadOnlyReactiveProperty<bool> IsPremium,
    IReadOnlyReactiveProperty<SeasonPassState> State,
    IDisposer Owner);
