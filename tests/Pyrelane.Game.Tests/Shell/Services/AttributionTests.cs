/*
 * Checks how the attribution client is started, given the player's consent, fed with events and
 * listened to. The Start helper builds the real service and analytics provider over one
 * RecordingSdk, which logs calls in order and keeps the callback target so that a test can answer
 * in the client's place. Initialize makes the first calls at once, but consent is applied and
 * Initialized turns true on the next loop step, so tests that expect events to go out must step
 * the loop first.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Attribution;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Tests.Shell.Services;

public sealed class AttributionTests
{
    private readonly ShellFixture _f = new();
    private readonly RecordingSdk _sdk = new();
    private readonly PlayerPrefsService _prefs;
    /// <summary>
    /// The consent stub reads this field on each question, so a test can grant or withdraw consent
    /// in the middle of a run.
    /// </summary>
    private bool _consent = true;
    /// <summary>
    /// Reported as IsDebugBuild, which is why the tests expect SetDebugMode False and a for_testing
    /// value of False.
    /// </summary>
    private readonly bool _debug = false;

    public AttributionTests() => _prefs = new PlayerPrefsService(_f.Preferences);

    [Fact]
    public void Start_tells_the_client_who_and_what_then_applies_consent_on_the_next_frame()
    {
        var (service, _) = Start(new AttributionConfig("key-1", "store-7"));

        // The order matters here: the user id and the debug mode are set before Initialize, and
        // Start comes last.
        Assert.Equal(["SetCustomerUserId device-1", "SetDebugMode False", "Initialize key-1 store-7", "Start"], _sdk.Calls);
        Assert.False(service.Initialized.Value);

        _f.Loop.Step(TimeSpan.FromMilliseconds(16));
        Assert.Equal("AnonymizeUser False", _sdk.Calls[^1]);
        Assert.True(service.Initialized.Value);
    }

    [Fact]
    public void Without_consent_the_install_is_anonymous_and_shared_with_no_partner()
    {
        _consent = false;
        Start(new AttributionConfig());
        _f.Loop.Step(TimeSpan.FromMilliseconds(16));

        // Without consent the sharing filter goes out before the install is made anonymous, and
        // both are the last calls made.
        Assert.Equal(["SetSharingFilterForAllPartners", "AnonymizeUser True"], _sdk.Calls[^2..]);
    }

    [Fact]
    public void Events_are_sent_only_once_started_and_while_the_player_consents_and_are_never_queued()
    {
        var (_, provider) = Start(new AttributionConfig());
        // No frame has passed, so the service is not initialized yet and the event is dropped.
        provider.TrackEvent("early", null);
        _f.Loop.Step(TimeSpan.FromMilliseconds(16));
        _consent = false;
        provider.TrackEvent("refused", null);
        // Consent is checked when an event is tracked. Granting it again does not bring back the
        // refused event, so one of the three arrives.
        _consent = true;
        provider.TrackEvent("sent", null);

        Assert.Equal(["sent"], _sdk.Events.Select(e => e.Name));
        // With null for its values, an event still goes out with these two entries.
        Assert.Equal(new Dictionary<string, string> { ["af_success"] = "true", ["for_testing"] = "False" }, _sdk.Events[0].Values);
    }

    [Fact]
    public void A_caller_keeps_its_own_testing_flag_and_gains_one_when_it_has_none()
    {
        var (_, provider) = Start(new AttributionConfig());
        _f.Loop.Step(TimeSpan.FromMilliseconds(16));
        var own = new Dictionary<string, string> { ["for_testing"] = "mine" };
        var bare = new Dictionary<string, string> { ["ad"] = "1" };
        provider.TrackEvent("own", own);
        provider.TrackEvent("bare", bare);

        // The provider adds the flag to the caller's own dictionary, so bare gains an entry here,
        // while a flag that is already there is kept.
        Assert.Equal("mine", own["for_testing"]);
        Assert.Equal("False", bare["for_testing"]);
    }

    [Fact]
    public void The_attribution_answer_lands_in_the_preferences_and_an_answer_without_its_keys_changes_nothing()
    {
        var (_, _) = Start(new AttributionConfig());
        var callbacks = _sdk.Callbacks!;
        callbacks.ConversionDataReceived("""{"af_status":"Non-organic","media_source":"poster","is_first_launch":true}""");
        _f.Loop.Step(TimeSpan.FromMilliseconds(16));
        Assert.Equal(("Non-organic", "poster"), (_prefs.Organic, _prefs.MediaSource));

        // One answer is valid JSON without either key and the other is not JSON at all. Neither
        // may throw or overwrite what is stored, and the whole test logs exactly one error.
        callbacks.AppOpenAttributionReceived("""{"campaign":"spring"}""");
        callbacks.ConversionDataReceived("not json {");
        Assert.Equal(("Non-organic", "poster"), (_prefs.Organic, _prefs.MediaSource));
        Assert.Single(_f.Logger.Errors);
    }

    [Fact]
    public void A_late_subscriber_still_receives_the_latest_answer()
    {
        var tracker = new AttributionCallbackTracker(_f.Logger, _f.Owner);
        // Both answers arrive before anyone subscribes. Success and failure are remembered
        // separately, so the later failure does not displace the data.
        tracker.ConversionDataReceived("""{"af_status":"Organic"}""");
        tracker.ConversionDataFailed("offline");

        IReadOnlyDictionary<string, object>? seen = null;
        var failures = 0;
        tracker.OnConversionDataSuccess.Subscribe(d => seen = d);
        tracker.OnConversionDataFail.Subscribe(_ => failures++);

        Assert.Equal("Organic", seen!["af_status"]);
        Assert.Equal(1, failures);
    }

    /// <summary>
    /// Missing or broken settings give empty values instead of an exception. Names match in either
    /// case, and a section that belongs to something else is ignored.
    /// </summary>
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("{ broken", "", "")]
    [InlineData("""{"attribution":{"devKey":"k","appStoreId":"a"}}""", "k", "a")]
    [InlineData("""{"Attribution":{"DevKey":"k"}, "liveOps":{}}""", "k", "")]
    public void The_key_is_a_setting_and_empty_unless_given(string? settings, string key, string store)
    {
        var config = AttributionConfig.Parse(settings);
        Assert.Equal((key, store), (config.DevKey, config.AppStoreId));
        Assert.DoesNotContain("\"k\"", config.ToString());
    }

    /// <summary>
    /// Runs Initialize but steps no frame, so the returned service is not yet initialized. The
    /// consent stub says yes to the one id that the config stub names, so a question about another
    /// id counts as refused.
    /// </summary>
    private (AttributionService, AttributionAnalyticsProvider) Start(AttributionConfig config)
    {
        var build = Stub<IBuildInfoProvider>.With(("IsDebugBuild", _ => _debug));
        var service = new AttributionService(_sdk, config, new AttributionCallbackTracker(_f.Logger, _f.Owner), new FixedId(), build,
            Stub<IDataPrivacyService>.With(("GetConsentStatus", a => (string)a[0]! == "attribution-id" && _consent)),
            Stub<IDataPrivacyConfig>.With(("Attribution", _ => "attribution-id")), _prefs, _f.Dispatcher, _f.Owner);
        service.Initialize();
        return (service, new AttributionAnalyticsProvider(_sdk, service, build));
    }

    private sealed class FixedId : INativeDeviceId
    {
        public string GetNativeId() => "device-1";
    }

    private sealed class RecordingSdk : IAttributionSdk
    {
        public List<string> Calls { get; } = [];

        public List<(string Name, Dictionary<string, string> Values)> Events { get; } = [];

        public IAttributionCallbackTarget? Callbacks { get; private set; }

        public void SetCustomerUserId(string id) => Calls.Add($"SetCustomerUserId {id}");

        public void SetDebugMode(bool debug) => Calls.Add($"SetDebugMode {debug}");

        public void Initialize(string devKey, string appId, IAttributionCallbackTarget callbacks)
        {
            Calls.Add($"Initialize {devKey} {appId}");
            // Kept so that a test can deliver conversion answers as the client would.
            Callbacks = callbacks;
        }

        public void Start() => Calls.Add("Start");

        public void UpdateUninstallToken(string token) => Calls.Add("UpdateUninstallToken");

        public void SetSharingFilterForAllPartners() => Calls.Add("SetSharingFilterForAllPartners");

        public void AnonymizeUser(bool anonymous) => Calls.Add($"AnonymizeUser {anonymous}");

        /// <summary>
        /// The values are copied, so a later change to the caller's dictionary cannot alter what
        /// was recorded.
        /// </summary>
        public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
            Events.Add((eventName, new Dictionary<string, string>(values)));
    }
}
