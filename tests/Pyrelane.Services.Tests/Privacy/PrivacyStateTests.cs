/*
 * Checks the pieces beneath the privacy flow separately: how stored values are read back, how the
 * service decides on consent, when the test window is open, and how the age prompt counts
 * attempts. Storage tests plant raw values in the preferences and open a DataPrivacyStorage over
 * them. Service tests go through PrivacyFixture and call Start again to play a restart. The age
 * prompt tests drive a controller directly over a view, without the flow, so they need no frame
 * steps.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.AgeGate;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.Services.Tests.Privacy;

public sealed class PrivacyStateTests
{
    /// <summary>
    /// Zero has to count as an age because the toggle prompt, which asks for no number, stores
    /// exactly that; -1 reads as nothing stored.
    /// </summary>
    [Theory]
    [InlineData(DataPrivacyKeys.PlayerAge, 0, true)]
    [InlineData(DataPrivacyKeys.PlayerAge, -1, false)]
    public void A_stored_age_of_zero_counts_and_minus_one_does_not(string key, int age, bool stored)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(key, age);
        Assert.Equal(stored, new DataPrivacyStorage(preferences).HasPlayerAgeStored);
    }

    /// <summary>
    /// An empty list and an empty text count as an answer, while the JSON word null yields no list
    /// and broken text cannot be parsed. In all four cases Consents is empty and nothing is thrown,
    /// so a caller has to ask HasConsentStatusStored to tell them apart.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("", true)]
    [InlineData("null", false)]
    [InlineData("{not json", false)]
    public void Stored_consent_lists_that_read_as_a_list_count_as_stored(string text, bool stored)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(DataPrivacyKeys.Consents, text);
        var storage = new DataPrivacyStorage(preferences);

        Assert.Equal(stored, storage.HasConsentStatusStored);
        Assert.Empty(storage.Consents);
    }

    [Fact]
    public void Consent_survives_a_restart_in_its_stored_form_and_remote_switch_off_refuses_every_service()
    {
        var device = new PrivacyFixture().Start();
        device.Service.SetConsentStatus(DataPrivacyRegulation.CCPA, [new("a", true), new("b", false)], true);
        // The exact text is compared because installed devices already hold it: renaming a
        // property would make earlier answers unreadable.
        Assert.Equal("""[{"ServiceId":"a","HasConsent":true},{"ServiceId":"b","HasConsent":false}]""",
            device.Preferences.GetString(DataPrivacyKeys.Consents, ""));

        device.Start();
        Assert.True(device.Service.IsStatusAvailable.Value);
        Assert.Equal(DataPrivacyRegulation.CCPA, device.Service.Regulation);
        Assert.True(device.Service.GetConsentStatus("a"));
        Assert.False(device.Service.GetConsentStatus("b"));

        // The remote switch outranks both sources of consent: "a" was stored as granted, and
        // "unlisted" would otherwise get the default.
        device.Service.SetDataSharingDisabledByRemote(true);
        Assert.False(device.Service.GetConsentStatus("a"));
        Assert.False(device.Service.GetConsentStatus("unlisted"));
    }

    [Fact]
    public void The_report_asked_for_is_written_at_a_level_every_build_keeps_and_a_consent_change_writes_it_only_for_debugging()
    {
        var device = new PrivacyFixture().Start();
        device.Service.SetConsentStatus(DataPrivacyRegulation.GDPR, [new("a", true)], false);
        // A consent change may write the report at Debug or below, but not above.
        Assert.DoesNotContain(device.Logger.Lines, l => l.Level > LogLevel.Debug && l.Message.Contains("Service Info", StringComparison.Ordinal));

        device.Service.LogStatus();
        // Expects exactly one Information line, so the earlier consent change must not have
        // written at that level either.
        var report = Assert.Single(device.Logger.Lines, l => l.Level == LogLevel.Information);
        Assert.Equal(device.Service.DescribeStatus(), report.Message);
    }

    [Fact]
    public void The_configured_default_wins_at_every_start_for_unlisted_services()
    {
        var device = new PrivacyFixture(c => c with { DefaultConsentStatus = false }).Start();
        // Plants the opposite of the configured default and restarts, so the false below shows
        // that the configuration wins over the stored value.
        device.Preferences.SetInt(DataPrivacyKeys.DefaultConsentStatus, 1);
        device.Start();
        Assert.False(device.Service.GetConsentStatus("unlisted"));
        // The threshold is 16 and inclusive: 15 fails and 16 passes.
        Assert.False(device.Service.IsAgeAboveThreshold(15));
        Assert.True(device.Service.IsAgeAboveThreshold(16));
    }

    /// <summary>
    /// A blank bound leaves that side open. With start, end and now all equal the time is inside,
    /// and an end one second before now puts it outside.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01 00:00:00", "", "2030-01-01 00:00:00", true)]
    [InlineData("", "", "2030-01-01 00:00:00", true)]
    [InlineData("2030-01-01 00:00:00", "2030-01-01 00:00:00", "2030-01-01 00:00:00", true)]
    [InlineData("", "2029-12-31 23:59:59", "2030-01-01 00:00:00", false)]
    public void The_test_window_includes_both_ends(string start, string end, string now, bool inside)
    {
        // The added Z fixes the time to UTC; without it the parser would assume the machine's zone
        // and shift the result.
        var at = DateTimeOffset.Parse(now + "Z", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(inside, DataPrivacyConfig.IsWithinTime(start, end, at));
    }

    [Fact]
    public void A_window_date_without_leading_zeros_names_the_begin_date()
    {
        // Both dates are malformed, so the message shows that the begin date is read first. The
        // default time does not matter, as the exception comes before any comparison.
        var error = Assert.Throws<FormatException>(() => DataPrivacyConfig.IsWithinTime("2024-1-1 0:00:00", "bad", default));
        Assert.Contains("begin date", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_age_slider_counts_refused_attempts_and_reports_a_later_change()
    {
        var device = new PrivacyFixture().Start();
        var view = new AgeGatePromptState();
        using var controller = new DataPrivacyAgeGatePromptController(view, device.Service, new Loca(), useBanners: false);
        var consent = controller.WaitForAgeConsent();

        // The age is cut to whole years, not rounded: 15.9 counts as 15, stays below the threshold
        // of 16 and is reported as 15.
        view.AgeSlider!.Value = 15.9f;
        Assert.False(view.IsConfirmAvailable);
        view.ReleaseSlider();
        // The second release adds no event: the expected list has a single SliderTouched entry.
        view.ReleaseSlider();
        view.TapConfirm();
        // A refused tap is still counted, so two taps give attempts 1 and 2, both with age 15.
        view.TapConfirm();
        view.AgeSlider.Value = 16;
        Assert.True(view.IsConfirmAvailable);
        view.TapConfirm();

        Assert.True(consent.IsCompleted);
        Assert.Equal(16, controller.GetCurrentAge());
        // Attempt payloads are compared with their age and counter; other milestones carry
        // neither, so they are padded with zeros to fit the same tuple. The change to 16 is
        // reported once, after the failed attempts.
        Assert.Equal(
            [("SliderTouched", 0, 0), ("ConfirmAttempFailed", 15, 1), ("ConfirmAttempFailed", 15, 2), ("AgeInfoModifiedAfterDisabledConfirmTried", 0, 0)],
            device.Analytics.Sent.OfType<DataPrivacyMilestonePayload>().Select(p => p is DataPrivacyAgeGateAttemptMilestonePayload a
                ? (a.DataPrivacyMilestone, a.AgeAttempt, a.AttemptCounter)
                : (p.DataPrivacyMilestone, 0, 0)));
    }

    [Fact]
    public void The_toggle_prompt_needs_both_toggles_and_stores_age_zero()
    {
        var device = new PrivacyFixture().Start();
        var view = new AgeGatePromptState(hasSlider: false, hasAboveAgeToggle: true, hasPrivacyPolicyToggle: true);
        using var controller = new DataPrivacyAgeGatePromptController(view, device.Service, new Loca(), useBanners: false);
        var consent = controller.WaitForAgeConsent();

        view.PrivacyPolicyToggle!.Value = true;
        // One toggle is not enough. Unlike the slider prompt, this refused tap sends no event at
        // once, but it is remembered: the change that follows is reported as made after a failed
        // confirmation.
        view.TapConfirm();
        Assert.Empty(device.Analytics.Sent);
        view.AboveAgeToggle!.Value = true;
        view.TapConfirm();

        Assert.True(consent.IsCompleted);
        // Without a slider there is no number to store, so the age is 0, which still counts as
        // stored.
        Assert.Equal(0, controller.GetCurrentAge());
        Assert.Equal(["AgeInfoModifiedAfterDisabledConfirmTried"], device.Analytics.Milestones);
    }

    /// <summary>
    /// Returns empty texts because the prompt tests do not read any wording.
    /// </summary>
    private sealed class Loca : IAgeGateLocalization
    {
        public string GetTitleText() => "";

        public string GetCertifyAboveAgeText() => "";

        public string GetCertifyTermsAndConditionsText() => "";

        public string GetSelectYourAgeText() => "";

        public string GetConfirmingPrivacyPolicyText() => "";

        public string GetConfirmText() => "";
    }
}
