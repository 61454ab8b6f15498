using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Mediation;

/// <summary>A mediation error with its code named.</summary>
public sealed class MediationErrorInfo(MediationError error) : IAdErrorInfo
{
    public string ErrorCode { get; } = error.CodeName;

    public string ErrorMessage { get; } = error.Message;
}
