/*
 * Runs the soak monkey against a real game and checks both what it does and what it reports. Most
 * scenarios start a seeded GameDriver, wait for the city, hand the game to a SoakMonkey and then
 * read its errors, stuck reports, coverage counts or trace. Waiting comes first because the city's
 * services are resolved from a scene scope that must already be loaded. The last scenario needs no
 * game: it calls the soak command with bad arguments and reads its two writers.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Playtest.Soak;
using Pyrelane.Services.Store;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Scenarios;

/// <summary>A few minutes of a monkey's play over the real game, and the soak command's answer to bad arguments.</summary>
public sealed class SoakScenarios
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_monkey_playing_a_few_minutes_meets_no_error_and_never_gets_stuck(int seed)
    {
        using var game = new GameDriver(seed: seed, partnerOffer: true);
        var report = new SoakMonkey(game, seed).Run(hours: 0.2);

        // 0.2 hours is twelve minutes of play. The step count comes first, since a run that hardly
        // moved would also have no errors and nothing stuck.
        Assert.True(report.Steps > 15, $"only {report.Steps} steps");
        Assert.True(report.Errors.Count == 0, string.Join(Environment.NewLine, report.Errors));
        Assert.True(report.Stuck.Count == 0, string.Join(Environment.NewLine, report.Stuck));
    }

    [Fact]
    public void Calls_completed_while_the_game_is_left_alone_are_heard()
    {
        // The heap is measured over a stretch without moves; a staffed station goes on completing calls all through it.
        using var game = new GameDriver(seed: 1);
        var monkey = new SoakMonkey(game, seed: 1);

        // The stretch outlasts the silence limit by 120 seconds, so silence from the start would
        // have time to pass the limit and show up in the stuck list.
        monkey.LeaveAlone(SoakMonkey.SilentSeconds + 120);

        Assert.True(monkey.Stuck.Count == 0, string.Join(Environment.NewLine, monkey.Stuck));
        Assert.True(monkey.Errors.Count == 0, string.Join(Environment.NewLine, monkey.Errors));
    }

    [Fact]
    public void A_greeting_that_opens_by_itself_while_the_game_is_left_alone_is_closed_and_the_stretch_is_left_alone_again()
    {
        // A panel due at a calm moment, as the cat rescue's at the opening of its day, opens in the middle of the stretch.
        using var game = new GameDriver(seed: 1);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var city = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var panels = city.Resolve<IOpenPanelService>();
        var monkey = new SoakMonkey(game, seed: 1);
        var opened = false;
        // The handler runs on every update, but the flag lets it open the panel only once, after
        // half the silence limit has been played. The subscription has to live through LeaveAlone,
        // and being declared last it is disposed before the game.
        using var greeting = city.Resolve<IDispatcher>().EveryUpdate.Subscribe(_ =>
        {
            if (opened || monkey.PlaySeconds < SoakMonkey.SilentSeconds / 2)
                return;
            opened = true;
            panels.OpenPanel<AdBoostPanelView>();
        });

        monkey.LeaveAlone(SoakMonkey.SilentSeconds);

        // Without this check the scenario would also pass when the panel never opened, as the two
        // checks after it would then hold trivially.
        Assert.True(opened);
        Assert.True(monkey.Errors.Count == 0, string.Join(Environment.NewLine, monkey.Errors));
        Assert.DoesNotContain(game.Interface.ShownElements(), static e => e is AdBoostPanelView);
    }

    [Fact]
    public void The_captain_move_gets_past_the_lessons_to_a_rooms_captain_tab_and_presses_its_buttons()
    {
        // A player with a captain, early enough that blocking lessons still come up between the moves.
        using var game = new GameDriver(seed: 5);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        game.Frames(5);
        // The captain is added before the monkey's first move, so that there is one to work with
        // in the room's tab.
        game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<Game.Captains.Models.ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        var monkey = new SoakMonkey(game, seed: 5);

        for (var move = 0; move < 8; move++)
            monkey.WorkCaptains();

        // Half of the moves is enough, because a lesson that comes up between them can use up a
        // move.
        Assert.True(monkey.CaptainTabsReached >= 4, $"the captain tab opened in {monkey.CaptainTabsReached} of 8 moves");
        Assert.True(monkey.CaptainButtonsPressed >= 4, $"a captain tab's button was pressed in {monkey.CaptainButtonsPressed} of 8 moves");
    }

    [Fact]
    public void The_shop_move_rolls_the_list_to_a_price_in_reach_and_answers_the_stores_dialog()
    {
        // The shop's prices lie down a long list, most out of reach when it opens, and its button under whatever is open.
        using var game = new GameDriver(seed: 4);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        game.Frames(5);
        var monkey = new SoakMonkey(game, seed: 4);

        for (var move = 0; move < 6; move++)
        {
            monkey.BuyInTheShop();
            // Back and thirty frames let whatever the move left open close before the next one
            // starts.
            game.Host.Input.Back();
            game.Frames(30);
        }

        // A button that was never pressed has no entry and counts as zero, so three purchases and
        // two cancellations make five answers.
        var answers = monkey.Coverage.Buttons.GetValueOrDefault("StoreDialogBuy") + monkey.Coverage.Buttons.GetValueOrDefault("StoreDialogCancel");
        Assert.True(answers >= 4, $"the store's dialog was answered in {answers} of 6 moves");
        var ledger = game.Host.Project.Resolve<StoreStandIn>().Ledger;
        // Only a purchase leaves a ledger entry. With three Buy and two Cancel presses the ledger
        // must hold three entries, not five.
        Assert.Equal(monkey.Coverage.Buttons.GetValueOrDefault("StoreDialogBuy"), ledger.Entries.Count);
        Assert.All(ledger.Entries, static e => Assert.True(e.Confirmed, $"{e.ProductId} is still open"));
    }

    /// <summary>
    /// Each row names an errand, the panel class it must meet and a button it must press. A null
    /// button means that the panel must be gone at the end instead.
    /// </summary>
    [Theory]
    [InlineData("choice cards", "CaptainChoiceCardApplyPanelView", "ChoiceCardApply")]
    [InlineData("savegame mail", "MailSavedPanelView", null)]
    [InlineData("update", "WhatsNewPanelView", null)]
    [InlineData("video after a purchase", "ShopOfferPopupPanelView", "IapPurchase6")]
    [InlineData("event played through", "EventCompletionPanelView", "ClaimEventCompletion")]
    [InlineData("event's last hour", "InterstitialIapPackagePanelView", null)]
    [InlineData("event shop", "EventShopPanelView", "EventShopButton")]
    [InlineData("season", "SeasonPassPanelView", "Go")]
    [InlineData("damaged cloud savegame", "SavegameLoadingErrorPanelView", "CloudSaveTakeLocal")]
    [InlineData("rating question", "GiveFeedbackPanelView", null)]
    [InlineData("cat rescue", "CatRescuePanelView", "CatRescuePlay")]
    [InlineData("instant cash", "InstantCashAdPanelView", null)]
    [InlineData("language", "LanguageSettingsPanelView", null)]
    [InlineData("event town from the city list", "EventMilestoneProgressPanelView", "GoToEvent")]
    public void An_errand_reaches_a_panel_random_taps_never_met_and_taps_its_way_out(string errand, string panel, string? pressed)
    {
        using var game = new GameDriver(seed: 8);
        // Waiting for no open panel keeps a greeting from standing in the errand's way.
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy && !game.Host.SceneScope((int)SceneIndex.GameRoot)!
            .Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value, maxFrames: 1200, what: "in the city with nothing open");
        var trace = new StringWriter();
        var monkey = new SoakMonkey(game, seed: 8, trace);
        // A shop move may cancel the dialog or never reach it, so up to six are tried, stopping at
        // the first confirmed purchase. The video is watched either way.
        void BuyThenWatch()
        {
            // The offer follows a purchase made days before.
            for (var tries = 0; tries < 6 && game.Host.Project.Resolve<StoreStandIn>().Ledger.Entries.Count(e => e.Confirmed) == 0; tries++)
            {
                monkey.BuyInTheShop();
                game.Host.Input.Back();
                game.Frames(30);
            }

            monkey.WatchAVideo();
        }

        // The feature has to be opened before the town can be entered, and the errand runs only
        // once inside. The parameter hides the row's errand name within this function.
        void InTheEventTown(Action errand)
        {
            EventCityPlay.OpenTheFeature(game);
            EventCityPlay.EnterTheEvent(game);
            errand();
        }

        // The offer pays hours of profit: a station that earns nothing is offered nothing.
        void PlayAStaffedStation()
        {
            IntroductionOutcome.Apply(game.Host.SceneScope((int)SceneIndex.Savegame)!, game.Host.SceneScope(CityConfig.LevelScene(0))!);
            monkey.TakeInstantCash();
        }

        // Only the feature is opened here; the monkey makes the way into the town itself, since
        // the GoToEvent press is what this row checks.
        void EnterFromTheList()
        {
            EventCityPlay.OpenTheFeature(game);
            monkey.EnterTheEventTown();
        }

        // The switch only picks a delegate; nothing is played until run is called. The purchase
        // row has no arm of its own and takes the default, as would a misspelled errand name, so a
        // new row needs its own arm.
        Action run = errand switch
        {
            "choice cards" => monkey.UseChoiceCards,
            "savegame mail" => monkey.SendTheSavegame,
            "update" => monkey.ComeBackAfterAnUpdate,
            "event played through" => () => InTheEventTown(monkey.FinishTheEvent),
            "event's last hour" => () => InTheEventTown(monkey.PlayTheEventsEnd),
            "event shop" => () => InTheEventTown(monkey.ShopInTheEventTown),
            "season" => monkey.PlayTheSeason,
            "damaged cloud savegame" => monkey.TakeADamagedCloudSavegame,
            "rating question" => monkey.BeAskedToRate,
            "cat rescue" => monkey.RescueTheCats,
            "instant cash" => PlayAStaffedStation,
            "language" => monkey.SpeakTheOtherLanguage,
            "event town from the city list" => EnterFromTheList,
            _ => BuyThenWatch,
        };

        run();
        // Sixty frames let panels and log lines that follow the last tap arrive before Check looks
        // at the game.
        game.Frames(60);
        monkey.Check();

        // Coverage remembers panels that have since closed, so this holds even after the monkey
        // has tapped its way out. The trace in the message shows the moves that led there.
        Assert.True(monkey.Coverage.Panels.ContainsKey(panel), $"seen {string.Join(", ", monkey.Coverage.Panels.Keys)} after{Environment.NewLine}{trace}");
        // The discounted offer bought is followed by the next, in the same pop-up.
        if (pressed is not null)
            Assert.True(monkey.Coverage.Buttons.ContainsKey(pressed), $"tapped {string.Join(", ", monkey.Coverage.Buttons.Keys)}");
        else
            Assert.DoesNotContain(game.Interface.ShownElements().OfType<PanelView>(), p => p.GetType().Name == panel);
        Assert.True(monkey.Errors.Count == 0, string.Join(Environment.NewLine, monkey.Errors));
        Assert.True(monkey.BadTexts.Count == 0, string.Join(Environment.NewLine, monkey.BadTexts));
    }

    [Fact]
    public void A_dialog_over_the_lesson_blocker_takes_taps_at_its_button()
    {
        // The chief's card and the blocker cover every point of the coarse grid; only the card's button goes on.
        using var game = new GameDriver(seed: 7, pastIntroduction: false);
        // The introduction is kept for this game, and the wait ends when the card's button text is
        // visible, so the tap is tried with the blocker up.
        game.RunUntil(() => game.InCity && game.VisibleTexts().Contains("Got it"), what: "the chief's first words");

        Assert.True(new SoakMonkey(game, seed: 7).TakesATap());
    }

    /// <summary>
    /// Both rows log the same failure line. Only the declined payment may count as a fault, the
    /// cancelled one must count as none.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_purchase_failed_before_a_restart_is_a_fault_only_when_the_player_did_not_cancel_it(bool cancelled, int faults)
    {
        // The failure line is written by one start of the game and checked after the next, whose store never saw the dialog.
        using var game = new GameDriver(seed: 31);
        var monkey = new SoakMonkey(game, seed: 31);
        // The shop's purchase needs a started store, so being in the city is not enough here.
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy && game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IIapService>().IsInitialized.Value,
            what: "in the city with the store started");
        game.Click(game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<HudView>().BuyGemsButton);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click("$0.99");
        game.Frames(2);
        if (cancelled)
        {
            // Back, pressed while the store's dialog is open, cancels the purchase.
            game.Host.Input.Back();
        }
        else
        {
            // The failure must be set before Buy is clicked, as that click is what completes the
            // purchase.
            game.Host.Project.Resolve<StoreStandIn>().NextPurchaseFailure = StorePurchaseFailureReason.PaymentDeclined;
            game.Click("Buy");
        }

        game.Frames(3);
        // This proves that the line was written before the restart in both rows; otherwise the
        // count of zero could come from a purchase that never failed.
        Assert.Contains("[IAP] Purchase Failed: pyrelane.gems.double.100", game.Console.Errors);

        // The restart has to come before Check, so that the old line is judged by a game whose own
        // store has no memory of the dialog.
        monkey.RestartAndSettle();
        monkey.Check();

        // Only purchase failures are counted, so another error would not change the result but
        // does appear in the message.
        Assert.True(monkey.Errors.Count(e => e.What.Contains("Purchase Failed", StringComparison.Ordinal)) == faults,
            string.Join(Environment.NewLine, monkey.Errors));
    }

    [Fact]
    public void A_run_replays_from_its_seed()
    {
        // The settings show the player's id, whose width moves what a tap there meets: it comes from the seed too.
        (string Id, string Moves) Play(int seed)
        {
            using var game = new GameDriver(seed: seed, partnerOffer: true);
            var trace = new StringWriter();
            new SoakMonkey(game, seed, trace).Run(hours: 0.05);
            // Log lines are dropped, leaving the monkey's own moves to compare between runs.
            var moves = trace.ToString().Split(Environment.NewLine).Where(l => !l.StartsWith("  log ", StringComparison.Ordinal));
            // The id is read before the method returns, because the game and its scopes are
            // disposed on the way out.
            var id = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IUserInfoService>().GetCompleteUserInfoFormatted();
            return (id, string.Join(Environment.NewLine, moves));
        }

        var first = Play(14);
        var again = Play(14);
        var other = Play(15);

        Assert.Equal(first.Id, again.Id);
        Assert.Equal(first.Moves, again.Moves);
        // Only the id has to differ for another seed; the moves of seed 15 are not compared.
        Assert.NotEqual(first.Id, other.Id);
        // Two empty traces would be equal too, so the first step must be there. The space after
        // the number keeps step 10 from matching.
        Assert.Contains("step 1 ", first.Moves);
    }

    [Fact]
    public void A_run_stopped_before_a_step_ends_with_the_step_before_it()
    {
        using var game = new GameDriver(seed: 14, partnerOffer: true);
        var trace = new StringWriter();

        var report = new SoakMonkey(game, 14, trace).Run(hours: 0.05, stopBeforeStep: 3);

        // Stopping before step 3 leaves steps 1 and 2, and the report's count must agree with the
        // trace read below.
        Assert.Equal(2, report.Steps);
        var steps = trace.ToString().Split(Environment.NewLine).Where(l => l.StartsWith("step ", StringComparison.Ordinal)).ToList();
        Assert.Contains(steps, l => l.StartsWith("step 2 ", StringComparison.Ordinal));
        Assert.DoesNotContain(steps, l => l.StartsWith("step 3 ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover missing options, a negative number, NaN, a word for the seed, an option
    /// without its value, a repeated option and an unknown one. NaN needs its own row because it
    /// parses as a double yet is not above zero.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "needs both")]
    [InlineData(new[] { "--hours", "1" }, "needs both")]
    [InlineData(new[] { "--hours", "-1", "--seed", "2" }, "positive number")]
    [InlineData(new[] { "--hours", "NaN", "--seed", "2" }, "positive number")]
    [InlineData(new[] { "--hours", "1", "--seed", "two" }, "whole number")]
    [InlineData(new[] { "--hours", "1", "--seed" }, "needs a value")]
    [InlineData(new[] { "--hours", "1", "--hours", "2" }, "given twice")]
    [InlineData(new[] { "--minutes", "5" }, "does not know")]
    public void Bad_arguments_get_one_line_and_exit_code_two(string[] args, string says)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = SoakRun.Run(args, output, error);

        Assert.Equal(2, code);
        // A line written with its newline splits into the text and an empty piece. Dropping empty
        // pieces leaves one entry, which Single both requires and returns.
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        // The complaint belongs on the error writer alone, so that the normal output stays empty
        // when no run took place.
        Assert.Empty(output.ToString());
    }
}
