/*
 * Plays the privacy flow as a player meets it, from age prompt and consent dialog to the settings
 * screen, account deletion and a later restart, and checks the resulting consents, events and log
 * lines. Most tests create a PrivacyFixture, run the flow, answer a prompt and step frames before
 * asserting, because the flow continues on later frames. Tests that are not about age switch the
 * age gate off so the consent dialog comes first. Since the fixture resets Completions at Start,
 * an expected value of 1 means that the current run finished exactly once.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.AccountDeletion;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.Services.Tests.Privacy;

public sealed class PrivacyFlowTests
{
    [Fact]
    public void A_first_start_asks_age_and_consent_and_a_second_start_asks_neither()
    {
        var device = new PrivacyFixture().Start();
        device.RunFlow(firstInstall: true);

        device.AgeGate.AgeSlider!.Value = 21;
        device.AgeGate.TapConfirm();
        // The confirmation takes effect over the next frames; without them the consent dialog
        // would not be open yet and Dialog would throw.
        device.Frames();
        device.Dialog.DenyAll();
        device.Frames();

        Assert.Equal(1, device.Completions);
        Assert.Equal(21, device.Service.PlayerAge);
        Assert.Equal(DataPrivacyRegulation.TCF, device.Service.Regulation);
        Assert.All(device.ServiceIds, id => Assert.False(device.Service.GetConsentStatus(id)));
        // The list stops at the opened prompt. Events that follow the answer are held in the bus
        // until an account is authenticated, and this test has none.
        Assert.Equal(["AgeGateOpened", "AgeGateClosed", "DataPrivacyPromptOpened"], device.Analytics.Milestones);

        device.Start().RunFlow(firstInstall: false);
        device.Frames();

        // The processor is new in this run, so a null controller means no age prompt was made.
        // LastAgeGate would not show that, as it still holds the view from the first run.
        Assert.Null(device.Processor.AgeGateController);
        Assert.Null(device.Consent.Dialog.Value);
        Assert.Equal(1, device.Completions);
        Assert.All(device.ServiceIds, id => Assert.False(device.Service.GetConsentStatus(id)));
    }

    [Fact]
    public void Withdrawn_consent_silences_the_outside_services_and_a_dismissed_dialog_keeps_the_refusal()
    {
        var device = new PrivacyFixture(c => c with { IsAgeGateEnabled = false }).Start();
        device.RunFlow();
        device.Frames();
        device.Dialog.AcceptAll();
        device.Frames();
        // Confirms that consent was really given, so the refusals checked later are a change and
        // not the starting state.
        Assert.All(device.ServiceIds, id => Assert.True(device.Service.GetConsentStatus(id)));

        var changes = 0;
        using var _ = device.Service.OnPrivacyStateChanged.Subscribe(() =>
        {
            changes++;
            // Checked inside the handler on purpose: the new answer has to be in force before the
            // change is announced, or subscribers would act on the old one.
            Assert.False(device.Service.GetConsentStatus(device.ConfigInUse.Mediation!));
        });
        var disposer = new Disposer(device.Logger, DisposerType.Project, "test");
        var settings = new DataPrivacySettingsModel(device.Processor, new Online(), new NotEditor(), disposer);
        Assert.True(settings.CanModify.Value);

        settings.Open();
        device.Dialog.DenyAll();
        device.Frames();
        Assert.Equal(1, changes);
        Assert.All(device.ServiceIds, id => Assert.False(device.Service.GetConsentStatus(id)));
        Assert.False(device.Service.HasConsentKSPersonalizedContent);

        // Dismissing gives no answer, so the count of changes stays at 1 and the earlier refusal
        // remains.
        settings.Open();
        device.Dialog.Dismiss();
        device.Frames();
        Assert.Equal(1, changes);
        Assert.All(device.ServiceIds, id => Assert.False(device.Service.GetConsentStatus(id)));
        disposer.Dispose();
    }

    [Fact]
    public void The_dialog_opens_with_every_switch_off_and_later_shows_what_was_answered()
    {
        var device = new PrivacyFixture(c => c with { IsAgeGateEnabled = false }).Start();
        device.RunFlow();
        device.Frames();
        // Consent must be given actively, so nothing may be switched on beforehand. The last
        // argument makes a failure name the service concerned.
        Assert.All(device.Dialog.Services, s => Assert.False(s.IsOn.Value, s.ServiceId));
        Assert.False(device.Dialog.PersonalisedContent.Value);
        device.Dialog.AcceptAll();
        device.Frames();

        var disposer = new Disposer(device.Logger, DisposerType.Project, "test");
        // Open puts up a new dialog at once, without a frame step, and the Dialog property then
        // returns that one and not the dialog answered above.
        new DataPrivacySettingsModel(device.Processor, new Online(), new NotEditor(), disposer).Open();

        Assert.All(device.Dialog.Services, s => Assert.True(s.IsOn.Value, s.ServiceId));
        Assert.True(device.Dialog.PersonalisedContent.Value);
        disposer.Dispose();
    }

    [Fact]
    public void A_granular_answer_stores_the_switches_and_purpose_4_becomes_the_personalised_content_flag()
    {
        var device = new PrivacyFixture(c => c with { IsAgeGateEnabled = false }).Start();
        device.RunFlow();
        device.Frames();
        var dialog = device.Dialog;
        // Turns on analytics alone, so the saved result differs from both AcceptAll and DenyAll
        // and shows that each switch is stored separately.
        foreach (var service in dialog.Services)
            service.IsOn.Value = service.ServiceId == device.ConfigInUse.Analytics;
        dialog.PersonalisedContent.Value = false;
        dialog.Save();
        device.Frames();

        Assert.Equal(1, device.Completions);
        Assert.True(device.Service.GetConsentStatus(device.ConfigInUse.Analytics!));
        Assert.False(device.Service.GetConsentStatus(device.ConfigInUse.Mediation!));
        Assert.False(device.Service.HasConsentKSPersonalizedContent);
    }

    /// <summary>
    /// Both cases make the flow throw before any answer. The first start time lacks leading zeros,
    /// which the window check rejects with a FormatException; the second runs the test without an
    /// age panel. The first string describes the case in a failure message.
    /// </summary>
    public static TheoryData<string, Func<DataPrivacyConfig, DataPrivacyConfig>> FailingFlows => new()
    {
        { "badly written test window", c => c with { IsAbTesting = true, AbTestStartTime = "2024-1-1 0:00:00" } },
        { "test without a template", c => c with { IsAbTesting = true, AgeGatePanel = null } },
    };

    [Theory]
    [MemberData(nameof(FailingFlows))]
    public void A_failing_flow_is_logged_and_finishes_with_the_defaults(string why, Func<DataPrivacyConfig, DataPrivacyConfig> config)
    {
        var device = new PrivacyFixture(config).Start();
        device.RunFlow();
        device.Frames();

        // Uses True instead of Equal because it accepts a message, so a failure says which case
        // broke.
        Assert.True(device.Completions == 1, why);
        Assert.Contains(device.Logger.Lines, l => l.Message.StartsWith("[DATA PRIVACY] The privacy flow failed", StringComparison.Ordinal));
        // Nobody answered a prompt, so the service reports its defaults: GDPR and consent for
        // every listed service. An answered dialog would have left TCF.
        Assert.Equal(DataPrivacyRegulation.GDPR, device.Service.Regulation);
        Assert.All(device.ServiceIds, id => Assert.True(device.Service.GetConsentStatus(id)));
    }

    [Fact]
    public void A_consent_service_error_or_no_connection_keeps_a_stored_answer_and_still_moves_on()
    {
        var device = new PrivacyFixture(c => c with { IsAgeGateEnabled = false }).Start();
        device.RunFlow();
        device.Frames();
        // The stored answer is a refusal because the default is consent. Had the player accepted,
        // a kept answer and a fall back to the defaults would look the same.
        device.Dialog.DenyAll();
        device.Frames();

        device.Start();
        device.Consent.FailInitializationWith = "unreachable";
        device.RunFlow(firstInstall: false);
        device.Frames();
        Assert.Equal(1, device.Completions);
        Assert.Contains("[DATA PRIVACY] Initialization Error: unreachable", device.Logger.Lines.Select(l => l.Message));

        device.Start();
        device.App.HasInternetConnection = false;
        // No frames are stepped afterwards: without a connection the flow completes within the
        // call.
        device.RunFlow(firstInstall: false);
        Assert.Equal(1, device.Completions);
        Assert.All(device.ServiceIds, id => Assert.False(device.Service.GetConsentStatus(id)));
        // The regulation still comes from the first run's answer, although neither later run
        // reached the consent service successfully.
        Assert.Equal(DataPrivacyRegulation.TCF, device.Processor.GetRegulation());
    }

    [Fact]
    public void Essential_services_always_consent_and_unlisted_ones_answer_the_default()
    {
        var device = new PrivacyFixture().Start();
        var social = device.ConfigInUse.Social!;
        var consents = device.Processor.CreateDefaultConsents(false, [new(social, false, IsEssential: true), new("other", false, false)]);

        Assert.Equal(device.ServiceIds, consents.Select(c => c.ServiceId));
        // The result follows the configured services, so "other" is left out although it was
        // passed in. The third place is the social service, which is true because it is marked
        // essential, even though the default passed in is false.
        Assert.Equal([false, false, true, false, false], consents.Select(c => c.HasConsent));
        Assert.True(device.Service.GetConsentStatus("never-listed"));
    }

    [Fact]
    public void Held_privacy_events_leave_in_order_once_the_account_is_authenticated()
    {
        var device = new PrivacyFixture(c => c with { IsAgeGateEnabled = false }).Start();
        device.RunFlow();
        device.Frames();
        device.Dialog.AcceptAll();
        device.Frames();
        Assert.Equal(["DataPrivacyPromptOpened"], device.Analytics.Milestones);

        var account = new FakeAccount();
        var disposer = new Disposer(device.Logger, DisposerType.Project, "test");
        new DataPrivacyCachedEventSender(device.Bus, account, disposer).Initialize();
        // Raises the change signal while the account is still logged out, to show that the sender
        // looks at the login and not just at the signal.
        account.ChangeId("");
        Assert.Single(device.Analytics.Sent);
        account.ChangeId("player-1");
        // A second login must not send the events again, so the list below holds each one once.
        account.ChangeId("player-2");

        // The answer is stored before the dialog counts as closed, so the state event comes first.
        Assert.Equal(["DataPrivacyPromptOpened", PrivacyStateChangedPayload.Name, "DataPrivacyPromptClosed"],
            device.Analytics.Milestones);
        disposer.Dispose();
    }

    [Fact]
    public void Account_deletion_confirms_twice_then_opens_the_page_once_and_cancel_does_nothing()
    {
        var device = new PrivacyFixture().Start();
        Assert.True(device.Processor.IsAccountDeletionEnabled());

        device.Processor.OpenAccountDeletionPanel(AccountDeletionPopUpState.Legal);
        // One panel serves both steps: the first confirmation changes its text from legal to
        // consequences, and the second closes it and opens the page.
        var panel = device.LastDeletionPanel!;
        Assert.Equal("legal", panel.DescriptionText);
        panel.TapConfirm();
        Assert.Equal("consequences", panel.DescriptionText);
        panel.TapConfirm();

        Assert.True(panel.IsDisposed);
        Assert.Equal([new Uri(device.ConfigInUse.AccountDeletionURL!)], device.Browser.Opened);
        // Read from the bus and not from the analytics client, because no account has logged in
        // and the events are still held.
        Assert.Equal(["AccountDeletionFlow:LegalInformation:ConfirmClicked", "AccountDeletionFlow:Consequences:ConfirmClicked"],
            device.Bus.Held.OfType<DataPrivacyMilestonePayload>().Select(p => p.DataPrivacyMilestone));

        // Starts directly at the second step with a new panel. The browser list still has the one
        // address from the confirmed run, so a single entry means cancelling opened nothing.
        device.Processor.OpenAccountDeletionPanel(AccountDeletionPopUpState.Consequences);
        device.LastDeletionPanel!.TapCancel();
        Assert.True(device.LastDeletionPanel.IsDisposed);
        Assert.Single(device.Browser.Opened);
    }

    /// <summary>
    /// An address must be absolute and use http or https. Being absolute is not enough: file,
    /// javascript and mailto addresses are absolute too, and on Unix .NET reads a path like
    /// /relative/page as an absolute file address.
    /// </summary>
    [Theory]
    [InlineData("https://pyrelane.invalid/delete", true)]
    [InlineData("http://example.invalid/a?b=c", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("/relative/page", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("calc.exe", false)]
    [InlineData("mailto:someone@example.invalid", false)]
    public void Only_absolute_web_addresses_reach_the_browser(string address, bool opened)
    {
        var browser = new PrivacyFixture.RecordingBrowser();
        var logger = new RecordingLogger();

        Assert.Equal(opened, new SafeLinkOpener(browser, logger).TryOpen(address));
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        // Each refusal leaves exactly one log line, while an opened address leaves none.
        Assert.Equal(opened ? 0 : 1, logger.Lines.Count);
    }

    /// <summary>
    /// Reports a connection that does not change, so together with NotEditor the settings can be
    /// modified.
    /// </summary>
    private sealed class Online : INetworkConnectionProvider
    {
        public IReadOnlyReactiveProperty<bool> IsConnected { get; } = new ReactiveProperty<bool>(true);
    }

    private sealed class NotEditor : IRuntimePlatformService
    {
        public bool IsEditor => false;
    }
}
