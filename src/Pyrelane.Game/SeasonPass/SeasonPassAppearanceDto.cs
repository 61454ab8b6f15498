using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass;

/// <summary>A season's appearance object as it comes; a missing member reads as 0.</summary>
public sealed record SeasonPassAppearanceDto(int SeasonNumber, SeasonPassRewardVariant RewardVariant) : IRemoteEventAppearanceDto;
