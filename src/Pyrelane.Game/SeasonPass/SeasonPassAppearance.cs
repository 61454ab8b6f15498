namespace Pyrelane.Game.SeasonPass;

/// <inheritdoc cref="ISeasonPassAppearance"/>
public sealed record SeasonPassAppearance(int SeasonNumber, SeasonPassRewardVariant RewardVariant) : ISeasonPassAppearance;
