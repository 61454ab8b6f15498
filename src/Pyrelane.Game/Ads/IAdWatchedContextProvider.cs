using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.Ads;

/// <summary>
/// What every rewarded-video request tells analytics about the player's boosts and idle cash at that moment; null
/// for placements that carry nothing.
/// </summary>
public interface IAdWatchedContextProvider
{
    Dictionary<string, object?>? GetAdWatchedContext(RewardedVideoPlacement placement);
}
