using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.SeasonPass;

/// <summary>What a remote season says of itself: its number and its reward rotation.</summary>
public interface ISeasonPassAppearance : IRemoteEventAppearance
{
    int SeasonNumber { get; }

    SeasonPassRewardVariant RewardVariant { get; }
}
