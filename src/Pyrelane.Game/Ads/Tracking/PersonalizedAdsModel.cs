/*
 * Decides when to make the system's tracking prompt and turns the answer into an analytics event.
 * Initialize waits for a quiet moment and calls ShowNativePanel, which
 * PersonalizedAdsPanelController also calls from its accept button. The answer goes to
 * OnResolveTracking, which publishes the privacy state or logs an error. The persisted
 * HasSeenNativePanel flag links these paths, as ShouldShowPanel refuses once it is set.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Ads.Tracking;

/// <summary>The tracking prompt of a savegame, and the signal that raises the pre-prompt panel before it.</summary>
public interface IPersonalizedAdsModel
{
    /// <summary>Raises the pre-prompt panel; nothing in the game signals it, the prompt follows the start directly.</summary>
    IObservable<System.Reactive.Unit> TriggerPanelOpen { get; }

    void ShowNativePanel();
}

/// <summary>
/// Makes the tracking prompt at most once per savegame, one frame after the first moment no panel is open, and
/// reports the privacy state once the player has answered Denied or Authorized.
/// </summary>
public sealed class PersonalizedAdsModel(
    IPersonalizedAdsPanelPersistence persistence, IRequestTrackingService tracking, IAdvertiserIdentifierService advertiserId,
    IOpenedPanelProvider panels, Analytics.IAnalyticsBus analytics, IDataPrivacyService privacy, IScheduler scheduler,
    IFrameLoop frames, IMVPLogger logger, IDisposer disposer) : IPersonalizedAdsModel, IInitializable
{
    private readonly Pyrelane.Foundation.Reactive.Subject<System.Reactive.Unit> _triggerPanelOpen = new();

    public IObservable<System.Reactive.Unit> TriggerPanelOpen => _triggerPanelOpen;

    public void Initialize()
    {
        // Where RequestTrackingService has no prompt, it reports Authorized, so start-up ends here
        // and no privacy state is published.
        if (!ShouldShowPanel(tracking.CurrentStatus))
            return;
        panels.AllPanelsClosed.Where(closed => closed).Take(1)
            .SelectMany(_ => frames.NextFrame())
            .Subscribe(_ =>
            {
                // Checked again because the wait can be long, and the accept button may have made
                // the prompt meanwhile.
                if (ShouldShowPanel(tracking.CurrentStatus))
                    ShowNativePanel();
            })
            .AddTo(disposer);
    }

    public bool ShouldShowPanel(AppTrackingAuthorizationStatus status)
    {
        // More than a day must have passed: exactly 24 hours still refuses, as does a timestamp in
        // the future, whose difference is negative.
        if (persistence.HasSeenNativePanel || scheduler.Now.UtcDateTime - persistence.LastShownTimestamp <= TimeSpan.FromDays(1))
            return false;
        // NotDetermined, Denied and Error let the prompt go ahead.
        return status is not (AppTrackingAuthorizationStatus.Restricted or AppTrackingAuthorizationStatus.Authorized
            or AppTrackingAuthorizationStatus.NotIos14);
    }

    /// <summary>
    /// Does no check of its own; callers that need the once-only rule must ask ShouldShowPanel
    /// first.
    /// </summary>
    public void ShowNativePanel()
    {
        // Set before the request, so a request that fails still counts as made.
        persistence.HasSeenNativePanel = true;
        tracking.RequestTracking().Then(OnResolveTracking,
            e => logger.Error(e, "Error when trying to request tracking authorization"));
    }

    private void OnResolveTracking(AppTrackingAuthorizationStatus status)
    {
        switch (status)
        {
            case AppTrackingAuthorizationStatus.Denied:
                OnPrivacyStateChanged();
                break;
            case AppTrackingAuthorizationStatus.Authorized:
                // Reading the id comes first, and both outcomes publish, so a failed read does not
                // lose the report.
                advertiserId.GetAdvertisementIdentifierAsync().Then(_ => OnPrivacyStateChanged(), _ => OnPrivacyStateChanged());
                break;
            case AppTrackingAuthorizationStatus.NotDetermined:
                logger.Error("User as not decided yet");
                break;
            case AppTrackingAuthorizationStatus.Restricted:
                logger.Error("Restricted access");
                break;
            case AppTrackingAuthorizationStatus.NotIos14:
                logger.Error("Not on valid device");
                break;
            // Error lands here, including system numbers that ToStatus does not know.
            default:
                logger.Error("Error when trying to request tracking authorization");
                break;
        }
    }

    private void OnPrivacyStateChanged()
    {
        var hasAge = privacy.HasPlayerAgeStored;
        var age = privacy.PlayerAge;
        // Without a stored age this is false; a stored age of 0 counts as above without asking the
        // service. The payload carries the age as read in either case.
        var aboveThreshold = hasAge && (age == 0 || privacy.IsAgeAboveThreshold(age));
        var payload = new PrivacyStateChangedPayload(privacy.Regulation.ToString(), privacy.DataSharingDisabledByRemote,
            [.. privacy.GetFullConsentStatus()], aboveThreshold, age);
        analytics.Publish(payload);
    }
}
