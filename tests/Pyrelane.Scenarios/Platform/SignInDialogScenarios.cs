using Pyrelane.Driver;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The platform account's stand-in dialog: signing in, changing player and signing out outside the game.</summary>
public sealed class SignInDialogScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 3);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Resolved on each access, so the same property can be used before and after _game.Restart().
    /// </summary>
    private StandInSignInDialog Dialog => _game.Host.Project.Resolve<StandInSignInDialog>();

    /// <summary>
    /// Needs the GameRoot scene's scope to exist: the null-forgiving operators mean that a read
    /// before then throws instead of returning null.
    /// </summary>
    private IAuthenticationInfoProvider SignIn =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IAuthenticationService>().TryGetOSTypeProvider()!;

    private bool InCity => _game.InCity;

    /// <summary>
    /// Without a name the field keeps its text, which is all that signing out needs.
    /// </summary>
    private void UseAccountSettings(string button, string? name = null)
    {
        _game.Click("Account (stand-in)");
        Assert.Contains("Stands in for the platform's game account. Nothing leaves this machine.", _game.VisibleTexts());
        if (name is not null)
            Dialog.NameField.Text.Value = name;
        _game.Click(button);
        Assert.False(Dialog.IsOpen);
        // The game is to learn of the change when it returns, so it is minimised for five seconds
        // and then given three frames before the caller reads SignIn.
        _game.Minimise(TimeSpan.FromSeconds(5));
        _game.Frames(3);
    }

    [Fact]
    public void Signing_in_changing_player_and_signing_out_in_the_account_settings_reach_the_game_on_its_return()
    {
        _game.RunUntil(() => InCity, what: "in the city");
        // Fixes the starting point: a game with nobody signed in reports the cancelled state, so
        // InfoUpdated below must come from the dialog.
        Assert.Equal(AuthUpdateState.UserCancelledException, SignIn.LastKnownState);

        UseAccountSettings("Sign in", "Ada");
        Assert.Equal((AuthUpdateState.InfoUpdated, "Ada"), (SignIn.LastKnownState, SignIn.AuthenticatedPlayerInfo!.Player[PlayerInfoKey.DisplayName]));

        UseAccountSettings("Change player", "Bea");
        // A name given while another player is signed in counts as SwitchedUser, where the first
        // sign-in gave InfoUpdated.
        Assert.Equal((AuthUpdateState.SwitchedUser, "Bea"), (SignIn.LastKnownState, SignIn.AuthenticatedPlayerInfo!.Player[PlayerInfoKey.DisplayName]));

        UseAccountSettings("Sign out");
        Assert.Equal(AuthUpdateState.LoggedOut, SignIn.LastKnownState);
        Assert.False(SignIn.IsAuthenticated);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_back_key_closes_the_dialog_as_cancel_does_and_asks_nothing_beneath()
    {
        _game.RunUntil(() => InCity, what: "in the city");
        _game.Click("Account (stand-in)");
        Assert.True(Dialog.IsOpen);

        _game.Host.Input.Back();
        // Thirty frames give a question from the game beneath time to appear, had the key been
        // passed on.
        _game.Frames(30);

        Assert.False(Dialog.IsOpen);
        Assert.DoesNotContain("Leave the station?", _game.VisibleTexts());
        Assert.Equal(AuthUpdateState.UserCancelledException, SignIn.LastKnownState);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_second_data_folder_on_the_same_backend_lists_the_account_signed_in_from_the_first()
    {
        // Both data folders and the backend lie under one temporary folder, so a single recursive
        // delete clears them.
        var shared = Directory.CreateTempSubdirectory("pyrelane-known-accounts").FullName;
        try
        {
            foreach (var name in new[] { "first", "second" })
            {
                Directory.CreateDirectory(Path.Combine(shared, name));
                // Both settings files name the same backend. Backslashes become forward slashes
                // because a backslash starts an escape in JSON, and a Windows path would otherwise
                // spoil the file.
                File.WriteAllText(Path.Combine(shared, name, "settings.json"),
                    $$"""{ "localBackendFolder": "{{Path.Combine(shared, "backend").Replace("\\", "/", StringComparison.Ordinal)}}" }""");
            }

            // The block disposes the first game before the second one opens the same backend.
            using (var first = new GameDriver(seed: 4, dataFolder: Path.Combine(shared, "first")))
            {
                first.RunUntil(() => first.InCity, what: "the first folder in the city");
                first.Click("Account (stand-in)");
                // The list starts empty, so the one button found later stems from this sign-in.
                Assert.Empty(first.Host.Project.Resolve<StandInSignInDialog>().KnownButtons);
                first.Host.Project.Resolve<StandInSignInDialog>().NameField.Text.Value = "Ada";
                first.Click("Sign in");
            }

            // Disposed on leaving the try block, hence before the finally block deletes the folder
            // it runs on.
            using var second = new GameDriver(seed: 5, dataFolder: Path.Combine(shared, "second"));
            second.RunUntil(() => second.InCity, what: "the second folder in the city");
            second.Click("Account (stand-in)");
            var dialog = second.Host.Project.Resolve<StandInSignInDialog>();
            Assert.Contains("Accounts on this computer:", second.VisibleTexts());
            // Assert.Single also returns the element, so this demands exactly one known account
            // and clicks it, which fills in the name.
            second.Click(Assert.Single(dialog.KnownButtons));
            Assert.Equal("Ada", dialog.NameField.Text.Value);
            second.AssertNoUnexpectedErrors();
        }
        finally
        {
            Directory.Delete(shared, recursive: true);
        }
    }

    [Fact]
    public void A_German_player_reads_the_account_settings_in_German()
    {
        // The language is stored first and then the game restarted, so this covers a start in
        // German; the next scenario covers a change during play.
        _game.Preferences.SetString(LocalizationService.LanguageKey, "de");
        _game.Restart();
        _game.RunUntil(() => InCity, what: "in the city");

        _game.Click("Konto (Platzhalter)");
        Assert.Contains("Steht für das Spielkonto der Plattform. Nichts verlässt diesen Rechner.", _game.VisibleTexts());
        Assert.Contains("Abgemeldet.", _game.VisibleTexts());
        Dialog.NameField.Text.Value = "Ada";
        _game.Click("Anmelden");
        // Opened again without minimising the game, since only the dialog's own texts are checked
        // here.
        _game.Click("Konto (Platzhalter)");
        Assert.Contains("Angemeldet als Ada.", _game.VisibleTexts());
        Assert.Contains("Spieler wechseln", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_account_button_follows_a_change_of_language_in_play()
    {
        _game.RunUntil(() => InCity, what: "in the city");
        var localization = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ILocalizationService>();

        localization.SetCurrentLanguageCode("de");
        // The button's label is read only after two frames, which let it take up the new language.
        _game.Frames(2);
        Assert.DoesNotContain("Account (stand-in)", _game.VisibleTexts());
        _game.Click("Konto (Platzhalter)");
        Assert.Contains("Steht für das Spielkonto der Plattform. Nichts verlässt diesen Rechner.", _game.VisibleTexts());
        _game.Click("Abbrechen");

        localization.SetCurrentLanguageCode("en");
        _game.Frames(2);
        Assert.Contains("Account (stand-in)", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_restart_signs_the_remembered_player_in_without_asking()
    {
        _game.RunUntil(() => InCity, what: "in the city");
        UseAccountSettings("Sign in", "Ada");

        _game.Restart();
        // InCity stands first so that SignIn is not resolved while the scenes are still loading.
        _game.RunUntil(() => InCity && SignIn.IsAuthenticated, what: "signed in after the restart");

        Assert.False(Dialog.IsOpen);
        Assert.Equal("Ada", SignIn.AuthenticatedPlayerInfo!.Player[PlayerInfoKey.DisplayName]);
        _game.AssertNoUnexpectedErrors();
    }
}
