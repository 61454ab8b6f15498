using Pyrelane.App.Privacy;
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Privacy;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Analytics.OutsideSdk;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Privacy;
using Pyrelane.StandIns.Social;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The first scene's privacy flow: what a first start asks, what a second start does not, and what a refusal turns off.</summary>
public sealed class PrivacyScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 31, answersPrivacy: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives false while the game root scene has no scope, which is the case for as long as the
    /// first questions are open.
    /// </summary>
    private bool LevelStarted =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value;

    /// <summary>
    /// Kept apart from LevelStarted because the SDK's own flag is a separate signal; checks of its
    /// collection state wait for both.
    /// </summary>
    private bool OutsideSdkStarted => _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IOutsideAnalyticsService>().Initialized.Value;

    private AgeGatePromptView? AgeGate => _game.Interface.ShownElements().OfType<AgeGatePromptView>().FirstOrDefault();

    private Engine.Interface.Element AccountButton => _game.Host.Project.Resolve<StandIns.SignIn.StandInSignInDialog>().OpenButton;

    private ConsentDialogView? Consent => _game.Interface.ShownElements().OfType<ConsentDialogView>().FirstOrDefault();

    /// <summary>Presses and releases the pointer over the middle of the link's first run.</summary>
    private void TapLink(LinkLabel text, string address)
    {
        // A link may be laid out as several runs; First takes the earliest and throws if the
        // address is not in the text.
        var run = text.TextLayout.Runs.First(r => r.Link == address);
        // A run's Y is its baseline, the foot of the letters, so a third of the size is taken off
        // to land inside them. With X 100, width 80, baseline 50 and size 24 the point is (140,
        // 42) in the text's own space, which CanvasTransform then carries to the canvas.
        var canvas = System.Numerics.Vector2.Transform(
            new System.Numerics.Vector2(run.X + (run.Width / 2), run.Baseline - (run.Size / 3)), text.CanvasTransform);
        // Confirms that the point hits the wanted link before any input is sent, so a layout slip
        // fails here and not later as a missing page.
        Assert.Equal(address, text.LinkAt(canvas));
        // Input takes pixels while the layout works in canvas units. Frames run after the press
        // and again after the release, so the game handles them as two steps.
        var pixels = _game.Interface.ToPixels(canvas);
        _game.Host.Input.PointerDown(0, pixels);
        _game.Frames();
        _game.Host.Input.PointerUp(0, pixels);
        _game.Frames();
    }

    [Fact]
    public void A_first_start_asks_age_then_consent_and_a_second_start_asks_neither()
    {
        _game.RunUntil(() => AgeGate is not null, what: "asking for the age");
        Assert.Contains("Welcome to Pyrelane", _game.VisibleTexts());
        Assert.False(AccountButton.IsShown);
        // The game root must not load while the age question is open.
        Assert.False(_game.Host.Engine.Scenes.IsLoaded((int)SceneIndex.GameRoot));
        // Pressed before either switch is touched, the button must leave the gate standing.
        _game.Click(AgeGate!.ConfirmButton);
        Assert.NotNull(AgeGate);

        TapLink(AgeGate!.TermsText, PrivacyProjectInstaller.Links.PrivacyPolicyUrl);
        // The stand-in browser shows the game's own page, says what it is, and names the address.
        Assert.Contains("Privacy policy", _game.VisibleTexts());
        Assert.Contains(_game.VisibleTexts(), text => text.StartsWith("Pyrelane keeps your stations", StringComparison.Ordinal));
        Assert.Contains(_game.VisibleTexts(), text => text.StartsWith("Stand-in browser", StringComparison.Ordinal));
        Assert.Contains(PrivacyProjectInstaller.Links.PrivacyPolicyUrl, _game.VisibleTexts());
        _game.Click("Close");
        Assert.DoesNotContain("Privacy policy", _game.VisibleTexts());
        // Opened again, the page closes with the back key too, though no panel exists yet to hear it; the question stays.
        TapLink(AgeGate!.TermsText, PrivacyProjectInstaller.Links.PrivacyPolicyUrl);
        Assert.Contains("Privacy policy", _game.VisibleTexts());
        _game.Host.Input.Back();
        _game.Frames(2);
        Assert.DoesNotContain("Privacy policy", _game.VisibleTexts());
        Assert.NotNull(AgeGate);
        _game.Click(AgeGate!.AboveAgeSwitch.Button);
        _game.Click(AgeGate!.TermsSwitch.Button);
        _game.Click("Continue");
        _game.RunUntil(() => Consent is not null, what: "asking for consent");
        Assert.Contains("Rewarded videos", _game.VisibleTexts());
        Assert.False(AccountButton.IsShown);
        // The first question waits for an answer: the back key neither closes it nor reaches anything beneath.
        _game.Host.Input.Back();
        // Thirty frames leave time for a late reaction, so the checks below do not pass merely
        // because nothing has happened yet.
        _game.Frames(30);
        Assert.NotNull(Consent);
        Assert.DoesNotContain("Leave the station?", _game.VisibleTexts());
        _game.Click("Accept all");
        _game.RunUntil(() => LevelStarted, what: "in the city");
        Assert.True(AccountButton.IsShown);

        // Nothing answers a question after the restart, so one that waited for an answer would
        // also keep the game from reaching the city.
        _game.Restart();
        _game.RunUntil(() => LevelStarted, what: "in the city after the restart");
        Assert.Null(AgeGate);
        Assert.Null(Consent);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Refused_consent_tells_the_ad_network_and_the_social_client_to_stop_using_the_players_data()
    {
        _game.RunUntil(() => AgeGate is not null, what: "asking for the age");
        _game.Click(AgeGate!.AboveAgeSwitch.Button);
        _game.Click(AgeGate!.TermsSwitch.Button);
        _game.Click(AgeGate!.ConfirmButton);
        _game.RunUntil(() => Consent is not null, what: "asking for consent");
        _game.Click("Deny all");
        var ads = _game.Host.Project.Resolve<MediationSdkStandIn>();
        // City, ad network and analytics are waited for together, because a flag read before its
        // SDK has started could show an initial value and not the refusal.
        _game.RunUntil(() => LevelStarted && ads.IsInitialized && OutsideSdkStarted, what: "in the city with the ad network started");

        Assert.True(ads.DoNotSell);
        Assert.False(ads.HasUserConsent);
        // The last such call decides, so an earlier one with another value does no harm.
        Assert.Equal("SetAdvertiserTracking False", _game.Host.Project.Resolve<SocialSdkStandIn>().Calls.Snapshot()
            .Last(c => c.StartsWith("SetAdvertiserTracking", StringComparison.Ordinal)));
        Assert.False(_game.Host.Project.Resolve<OutsideAnalyticsSdkStandIn>().CollectionEnabled);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_settings_reopen_consent_which_the_back_key_closes_and_lead_through_two_confirmations_to_the_account_deletion_page()
    {
        // The answering call sits inside the condition and is repeated at each check, since the
        // questions appear one after another and at no fixed frame.
        _game.RunUntil(() =>
        {
            _game.AnswerPrivacy();
            return LevelStarted && OutsideSdkStarted && !_game.Host.Engine.Scenes.IsBusy;
        }, what: "in the city");
        var outside = _game.Host.Project.Resolve<OutsideAnalyticsSdkStandIn>();
        // Collection has to be on at this point, or the false expected after the refusal would
        // prove nothing.
        Assert.True(outside.CollectionEnabled);
        _game.Click(_game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<SettingsButtonController>().View.Button);
        _game.Frames(30);

        // The privacy policy's page closes with the back key, and the settings beneath stay open.
        _game.Click(_game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<SettingsPanelView>().PrivacyPolicyButton);
        _game.Frames(2);
        Assert.Contains(_game.VisibleTexts(), text => text.StartsWith("Stand-in browser", StringComparison.Ordinal));
        _game.Host.Input.Back();
        _game.Frames(30);
        // Two things are checked after one back press: the page is gone, and the settings still
        // show their Data privacy entry. A press that closed both would fail the second.
        Assert.DoesNotContain(_game.VisibleTexts(), text => text.StartsWith("Stand-in browser", StringComparison.Ordinal));
        Assert.Contains("Data privacy", _game.VisibleTexts());

        _game.Click("Data privacy");
        _game.RunUntil(() => Consent is not null, what: "asking for consent again");
        // Shown again, the dialog closes with the back key and keeps the answer; the settings beneath stay open.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Null(Consent);
        // Closing with the back key must not count as a refusal, so collection stays as it was.
        Assert.True(outside.CollectionEnabled);
        Assert.Contains("Data privacy", _game.VisibleTexts());
        _game.Click("Data privacy");
        _game.RunUntil(() => Consent is not null, what: "asking for consent a third time");
        _game.Click("Deny all");
        _game.Frames(2);
        Assert.Null(Consent);
        // The refusal has to reach the running SDK within two frames, with no restart between.
        Assert.False(outside.CollectionEnabled);

        // Each confirmation is recognised by its own text before Continue is pressed, so a skipped
        // step is noticed. At the end the deletion address must be visible and the second
        // confirmation gone.
        _game.Click("Delete account");
        Assert.Contains("You can ask us to delete your account and everything we keep about you.", _game.VisibleTexts());
        _game.Click("Continue");
        Assert.Contains("Your stations, cities and purchases will be gone for good.", _game.VisibleTexts());
        _game.Click("Continue");
        Assert.Contains(DataPrivacyConfig.Shipped.AccountDeletionURL, _game.VisibleTexts());
        Assert.DoesNotContain("Your stations, cities and purchases will be gone for good.", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }
}
