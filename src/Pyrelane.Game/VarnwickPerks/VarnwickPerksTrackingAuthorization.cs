using Pyrelane.Game.Ads.Tracking;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>The offer's view of the tracking answer: only <see cref="AppTrackingAuthorizationStatus.Authorized"/> lets it start.</summary>
public sealed class VarnwickPerksTrackingAuthorization(IRequestTrackingService tracking) : IVarnwickPerksTrackingAuthorization
{
    public bool IsAuthorized => tracking.CurrentStatus == AppTrackingAuthorizationStatus.Authorized;
}
