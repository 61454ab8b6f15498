using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Promises;
using Pyrelane.Services.Ads;

namespace Pyrelane.Game.Ads.Tracking;

/// <summary>Asking whether the app may track the player, and the answer given so far.</summary>
public interface IRequestTrackingService
{
    IPromise<AppTrackingAuthorizationStatus> RequestTracking();

    AppTrackingAuthorizationStatus CurrentStatus { get; }
}

/// <summary>
/// The tracking request of the platform the game runs as: Android has no such prompt and counts as allowed; iOS asks
/// through the system's prompt.
/// </summary>
public sealed class RequestTrackingService(IApplicationInfo application, ITrackingPrompt prompt) : IRequestTrackingService
{
    private bool HasPrompt => application.Platform == RuntimePlatform.IPhone;

    public AppTrackingAuthorizationStatus CurrentStatus =>
        HasPrompt ? prompt.CurrentStatus.ToStatus() : AppTrackingAuthorizationStatus.Authorized;

    public IPromise<AppTrackingAuthorizationStatus> RequestTracking() =>
        HasPrompt
            ? Promise.Create<AppTrackingAuthorizationStatus>(resolver => prompt.Request(status => resolver.Resolve(status.ToStatus())))
            : Promise.Resolve(AppTrackingAuthorizationStatus.Authorized);
}
