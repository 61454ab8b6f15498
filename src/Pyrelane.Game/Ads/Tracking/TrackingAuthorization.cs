using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Ads;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Ads.Tracking;

/// <summary>The player's answer to the tracking prompt, numbered as the system numbers it.</summary>
public enum AppTrackingAuthorizationStatus
{
    Error = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
    NotIos14 = 4,
}

/// <summary>Reading the system's numbers as statuses.</summary>
public static class TrackingStatusExtensions
{
    /// <summary>The status of that number, or <see cref="AppTrackingAuthorizationStatus.Error"/> for any other.</summary>
    public static AppTrackingAuthorizationStatus ToStatus(this int value) =>
        Enum.IsDefined((AppTrackingAuthorizationStatus)value) ? (AppTrackingAuthorizationStatus)value : AppTrackingAuthorizationStatus.Error;
}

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

/// <summary>Whether the tracking prompt was made in this savegame, and when the pre-prompt panel was last shown.</summary>
public interface IPersonalizedAdsPanelPersistence
{
    DateTime LastShownTimestamp { get; set; }

    int PanelShownAmount { get; set; }

    bool HasSeenNativePanel { get; set; }
}

/// <summary>Reads and writes the savegame's section directly; the next save writes it.</summary>
public sealed class PersonalizedAdsPanelPersistence(PersonalizedAdsSavegame section) : IPersonalizedAdsPanelPersistence
{
    public DateTime LastShownTimestamp
    {
        get => section.LastShownTimestamp;
        set => section.LastShownTimestamp = value;
    }

    public int PanelShownAmount
    {
        get => section.PanelShownAmount;
        set => section.PanelShownAmount = value;
    }

    public bool HasSeenNativePanel
    {
        get => section.HasSeenNativePanel;
        set => section.HasSeenNativePanel = value;
    }
}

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
    private readonly System.Reactive.Subjects.Subject<System.Reactive.Unit> _triggerPanelOpen = new();

    public IObservable<System.Reactive.Unit> TriggerPanelOpen => _triggerPanelOpen;

    public void Initialize()
    {
        if (!ShouldShowPanel(tracking.CurrentStatus))
            return;
        panels.AllPanelsClosed.Where(closed => closed).Take(1)
            .SelectMany(_ => frames.NextFrame())
            .Subscribe(_ =>
            {
                if (ShouldShowPanel(tracking.CurrentStatus))
                    ShowNativePanel();
            })
            .AddTo(disposer);
    }

    public bool ShouldShowPanel(AppTrackingAuthorizationStatus status)
    {
        if (persistence.HasSeenNativePanel || scheduler.Now.UtcDateTime - persistence.LastShownTimestamp <= TimeSpan.FromDays(1))
            return false;
        return status is not (AppTrackingAuthorizationStatus.Restricted or AppTrackingAuthorizationStatus.Authorized
            or AppTrackingAuthorizationStatus.NotIos14);
    }

    public void ShowNativePanel()
    {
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
            default:
                logger.Error("Error when trying to request tracking authorization");
                break;
        }
    }

    private void OnPrivacyStateChanged()
    {
        var hasAge = privacy.HasPlayerAgeStored;
        var age = privacy.PlayerAge;
        var aboveThreshold = hasAge && (age == 0 || privacy.IsAgeAboveThreshold(age));
        var payload = new PrivacyStateChangedPayload(privacy.Regulation.ToString(), privacy.DataSharingDisabledByRemote,
            [.. privacy.GetFullConsentStatus()], aboveThreshold, age);
        analytics.Publish(payload);
    }
}

/// <summary>The pre-prompt panel: what personalised ads mean, and a button that goes on to the tracking prompt.</summary>
public sealed class PersonalizedAdsPanelView : PanelView
{
    public PersonalizedAdsPanelView()
    {
        Layer = UiLayer.Panels;
        var cover = Kit.Dimmer();
        AcceptButton = Kit.Button(string.Empty, ButtonLook.Primary);
        AcceptButton.Name = "PersonalizedAdsAccept";
        if (AcceptButton.Label is { } accept)
            Term(accept, "PersonalizedAdsPanelAccept");
        var dialog = Kit.Dialog(string.Empty, Term(Kit.Paragraph(string.Empty), "PersonalizedAdsPanelDescription"), AcceptButton);
        dialog.Name = "PersonalizedAdsDialog";
        Term(dialog.TitleLabel, "PersonalizedAdsPanelTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton AcceptButton { get; }
}

/// <summary>Opens the pre-prompt panel at each signal of the model; its button closes it and makes the tracking prompt.</summary>
public sealed class PersonalizedAdsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IPersonalizedAdsModel model)
    : PanelController<PersonalizedAdsPanelView>(scope.Resolve<PersonalizedAdsPanelView>, openStrategy, dependencies), IInitializable
{
    public void Initialize() => model.TriggerPanelOpen.Subscribe(_ => Open()).AddTo(Disposer);

    protected override void InitializeView() => View.AcceptButton.OnButtonClicked.Subscribe(_ =>
    {
        Close(false);
        model.ShowNativePanel();
    }).AddTo(Disposer);
}
