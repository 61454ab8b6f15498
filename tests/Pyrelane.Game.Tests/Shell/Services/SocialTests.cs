/*
 * Checks how the social client is started according to the player's consent, and how the game's
 * time scale follows the client's screens. Start builds the service over a RecordingSdk and runs
 * its Initialize. The sdk logs calls in order and holds back the completion callback until a test
 * calls Complete, so the state before and after the client's answer can be told apart.
 */
using Pyrelane.Game.Shell.Services;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Social;

namespace Pyrelane.Game.Tests.Shell.Services;

public sealed class SocialTests
{
    private readonly RecordingLogger _logger = new();
    private readonly RecordingSdk _sdk = new();
    private readonly ManualTiming _timing = new();

    [Fact]
    public void Without_consent_the_client_is_limited_and_never_started()
    {
        Start(consent: false);
        Assert.Equal(["SetLimitedEventUsage True"], _sdk.Calls);
    }

    [Fact]
    public void With_consent_a_started_client_gets_full_tracking_then_the_activation()
    {
        Start(consent: true);
        _sdk.Complete(success: true);

        // The tracking settings wait for the client's completion, and the activation follows them.
        // The empty options list is recorded as [].
        Assert.Equal(
            ["SetLimitedEventUsage False", "Initialize", "SetAutoLogAppEvents True", "SetAdvertiserIdCollection True",
                "SetAdvertiserTracking True", "SetDataProcessingOptions [] 0 0", "ActivateApp"], _sdk.Calls);
    }

    [Fact]
    public void A_client_that_was_already_running_is_only_activated()
    {
        // Must be set before Start, because the service looks at it while initializing and then
        // skips both the client's start and the tracking settings.
        _sdk.IsInitialized = true;
        Start(consent: true);
        Assert.Equal(["SetLimitedEventUsage False", "ActivateApp"], _sdk.Calls);
    }

    [Fact]
    public void A_failed_start_is_logged_once_and_left_alone()
    {
        Start(consent: true);
        // The callback runs with IsInitialized still false, so neither settings nor activation
        // follow, and no second Initialize is tried.
        _sdk.Complete(success: false);

        Assert.Equal(["SetLimitedEventUsage False", "Initialize"], _sdk.Calls);
        Assert.Single(_logger.Errors);
    }

    [Fact]
    public void The_game_stands_still_while_the_clients_screens_cover_it()
    {
        Start(consent: true);
        // GameShown is handed over in Initialize, so this needs consent. Hiding the game sets the
        // scale from 1 to 0, and showing it again restores 1.
        _sdk.GameShown!(false);
        Assert.Equal(0, _timing.TimeScale);
        _sdk.GameShown(true);
        Assert.Equal(1, _timing.TimeScale);
    }

    /// <summary>
    /// Consent is fixed for the whole run and holds for the id social-id, which the config stub
    /// supplies.
    /// </summary>
    private void Start(bool consent) =>
        new SocialService(_sdk, Stub<IDataPrivacyService>.With(("GetConsentStatus", a => (string)a[0]! == "social-id" && consent)),
            Stub<IDataPrivacyConfig>.With(("Social", _ => "social-id")), _timing, _logger).Initialize();

    private sealed class RecordingSdk : ISocialSdk
    {
        private Action? _completed;

        public List<string> Calls { get; } = [];

        public bool IsInitialized { get; set; }

        public Action<bool>? GameShown { get; private set; }

        /// <summary>
        /// IsInitialized is set before the callback runs, because the callback takes no argument
        /// and the service can learn the outcome from that property alone. Needs an earlier
        /// Initialize, or there is no callback to call.
        /// </summary>
        public void Complete(bool success)
        {
            IsInitialized = success;
            _completed!();
        }

        public void SetLimitedEventUsage(bool limited) => Calls.Add($"SetLimitedEventUsage {limited}");

        public void Initialize(Action completed, Action<bool> gameShown)
        {
            Calls.Add("Initialize");
            (_completed, GameShown) = (completed, gameShown);
        }

        public void ActivateApp() => Calls.Add("ActivateApp");

        public void SetAutoLogAppEvents(bool enabled) => Calls.Add($"SetAutoLogAppEvents {enabled}");

        public void SetAdvertiserIdCollection(bool enabled) => Calls.Add($"SetAdvertiserIdCollection {enabled}");

        public void SetAdvertiserTracking(bool enabled) => Calls.Add($"SetAdvertiserTracking {enabled}");

        public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
            Calls.Add($"SetDataProcessingOptions [{string.Join(",", options)}] {country} {state}");
    }
}
