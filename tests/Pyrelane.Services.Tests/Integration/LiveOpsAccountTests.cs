using Pyrelane.Services.Analytics.Payloads.Login;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.Integration;

/// <summary>Logins, links and consent across runs of one installation.</summary>
public sealed class LiveOpsAccountTests : IDisposable
{
    private readonly LiveOpsGame _game = new();

    public void Dispose() => _game.Dispose();

    private LiveOpsGame.Run Started()
    {
        var run = _game.Launch();
        for (var i = 0; i < 300 && run.Strategy.Features is not { IsCompleted: true }; i++)
            _game.Step();
        Assert.True(run.Strategy.Features is { IsCompleted: true }, "The features did not start.");
        return run;
    }

    private void Resume()
    {
        _game.Loop.Driver.SetPaused(true);
        _game.Loop.Driver.SetPaused(false);
        _game.Step(10);
    }

    private void Decide(bool consent) => _game.Privacy.SetConsentStatus(DataPrivacyRegulation.GDPR, [], consent);

    private int Links => _game.Count("/account-linking-v2");

    [Fact]
    public void A_link_refused_after_its_retries_does_not_block_the_next_automatic_link()
    {
        var run = Started();
        Assert.Equal(1, _game.Count("/device-login"));

        _game.Backend.Fail(LocalBackendFault.Status, status: 503);
        run.Platform.ChangePlayer("Ada");
        Resume();
        _game.RunFor(TimeSpan.FromSeconds(90));
        _game.Backend.Fail(LocalBackendFault.None);
        Assert.Equal(4, Links);
        Assert.False(run.Get<IKeelsonAPI>().Account!.IsAuthenticatedWithPlatform(AuthenticationProvider.google));

        _game.Connectivity.IsOn = false;
        _game.Step(2);
        _game.Connectivity.IsOn = true;
        _game.Step(10);

        Assert.Equal(5, Links);
        Assert.Equal(run.Account.Id, _game.State.LinkedPlayer("google", "stand-in-ada"));
        Assert.Contains(_game.Analytics, a => a is LoginRequestedEventPayload { Trigger: "FirstLinkAttempt" } request && Equals(request.Context["LoginMethod"], "GooglePlayGames"));
        Assert.False(run.Account.HasIdChangedReadOnce());
    }

    [Fact]
    public void A_switch_of_platform_player_moves_the_account_and_cloud_save_takes_the_change_once()
    {
        var run = Started();
        run.Platform.ChangePlayer("Ada");
        Resume();
        _game.Step(10);
        var first = run.Account.Id;

        run.Platform.ChangePlayer("Grace");
        Resume();
        _game.Step(20);

        Assert.Equal(1, _game.Count("/platform-login"));
        Assert.NotEqual(first, run.Account.Id);
        Assert.Equal(run.Account.Id, _game.State.LinkedPlayer("google", "stand-in-grace"));
        // Cloud save reads the mark as the report ends: Grace's account holds no savegame, so a fresh one starts.
        Assert.Equal([null], _game.LocalSavegame.Replacements);
        Assert.False(run.Account.HasIdChangedReadOnce());
    }

    [Fact]
    public void A_returning_players_withdrawn_consent_reaches_the_backend_and_a_send_that_cannot_leave_stays_pending()
    {
        Decide(true);
        var first = Started();
        _game.Step(10);
        Assert.True(_game.State.Consent(first.Account.Id));

        Decide(false);
        var second = Started();
        _game.Step(10);
        Assert.False(_game.State.Consent(second.Account.Id));

        _game.Connectivity.IsOn = false;
        _game.Step(2);
        Decide(true);
        _game.Step(10);
        Assert.False(_game.State.Consent(second.Account.Id));

        _game.Connectivity.IsOn = true;
        _game.Step(10);
        Assert.True(_game.State.Consent(second.Account.Id));
        Assert.Equal(0, _game.Count("-login") - 1);
    }
    [Fact]
    public void Callers_that_join_a_link_in_flight_all_resume_on_the_game_thread_in_the_frame_it_is_answered()
    {
        var run = Started();
        var linker = run.Get<IAccountLinker>();
        var gameThread = Environment.CurrentManagedThreadId;
        var resumedOn = new List<int>();
        async Task Join()
        {
            var link = await linker.LinkAccounts(LoginTrigger.SettingsPanelConnection);
            Assert.True(link.IsSuccess);
            lock (resumedOn)
                resumedOn.Add(Environment.CurrentManagedThreadId);
        }

        // The sign-in report starts the automatic link; the two calls after it join that link before it is answered.
        run.Platform.ChangePlayer("Ada");
        _game.Loop.Driver.SetPaused(true);
        _game.Loop.Driver.SetPaused(false);
        var joined = new[] { Join(), Join() };
        _game.Step(5);

        Assert.Equal(1, Links);
        Assert.All(joined, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal([gameThread, gameThread], resumedOn);
    }

    [Fact]
    public void Callers_that_join_the_account_start_in_flight_all_resume_on_the_game_thread()
    {
        var run = _game.Launch();
        var gameThread = Environment.CurrentManagedThreadId;
        // The start strategy begins the device login once the sign-in has reported; the two calls after it join it.
        for (var i = 0; i < 300 && !run.Account.IsInitializing; i++)
            _game.Step();
        Assert.True(run.Account.IsInitializing, "The account never started.");
        var resumedOn = new List<int>();
        async Task Join()
        {
            var start = await run.Account.Start();
            Assert.Equal(FeatureStartResult.Success, start.Result);
            lock (resumedOn)
                resumedOn.Add(Environment.CurrentManagedThreadId);
        }

        var joined = new[] { Join(), Join() };
        _game.Step(5);

        Assert.Equal(1, _game.Count("/device-login"));
        Assert.All(joined, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal([gameThread, gameThread], resumedOn);
        Assert.True(run.Strategy.Features is { IsCompleted: true }, "The other features did not start after the account.");
    }

    [Fact]
    public void Callers_that_wait_for_a_sign_in_reaction_in_flight_all_resume_on_the_game_thread()
    {
        var run = Started();
        var gameThread = Environment.CurrentManagedThreadId;
        var resumedOn = new List<int>();
        async Task Wait()
        {
            await run.Account.SignInReaction;
            lock (resumedOn)
                resumedOn.Add(Environment.CurrentManagedThreadId);
        }

        // A new player's report starts the account's reaction, a link, which cloud save also waits for.
        run.Platform.ChangePlayer("Ada");
        _game.Loop.Driver.SetPaused(true);
        _game.Loop.Driver.SetPaused(false);
        Assert.False(run.Account.SignInReaction.IsCompleted, "No reaction was in flight.");
        var waiting = new[] { Wait(), Wait() };
        _game.Step(5);

        Assert.Equal(1, Links);
        Assert.All(waiting, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal([gameThread, gameThread], resumedOn);
    }
}
