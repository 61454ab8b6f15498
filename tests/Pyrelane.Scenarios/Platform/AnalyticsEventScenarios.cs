using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Platform;

/// <summary>
/// What analytics hears of a player's first city, as the event hub receives it: one economy transaction per gem
/// change, the task events, the player's progress in every envelope, and the context of each video request.
/// </summary>
public sealed class AnalyticsEventScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 31);
    /// <summary>
    /// Filled by the two subscriptions in the video test. Skipped videos are stored with "skipped "
    /// before their placement, so a search for the exact placement name passes over them.
    /// </summary>
    private readonly List<(string? Placement, Dictionary<string, object?>? Context)> _requests = [];

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private EventHubStandIn Hub => _game.Host.Project.Resolve<EventHubStandIn>();

    private IFireStationModel Station(int id) => Level.Resolve<IFireStationModels>().GetFireStation(id);

    private double Cash
    {
        get => Level.Resolve<ICashPersistence>().Cash.Value;
        set => Level.Resolve<ICashPersistence>().Cash.Value = value;
    }

    /// <summary>
    /// The setter writes the stored balance directly. The tests give the player 2000 or 42 gems
    /// this way and expect no transaction for it.
    /// </summary>
    private double Gems
    {
        get => Level.Resolve<IGemsPersistence>().Gems.Value;
        set => Level.Resolve<IGemsPersistence>().Gems.Value = value;
    }

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>
    /// A list made at the moment of the call that does not grow afterwards, so waits have to call
    /// this again on each check.
    /// </summary>
    private List<JsonElement> Received(string eventName) =>
        [.. Hub.ParsedEnvelopes.Where(e => e.GetProperty("EventName").GetString() == eventName)];

    /// <summary>Waits until the hub holds <paramref name="count"/> events of that name, then half a minute more for any extra.</summary>
    private List<JsonElement> AwaitReceived(string eventName, int count)
    {
        _game.RunUntil(() => Received(eventName).Count >= count, maxFrames: 90 * 60, what: $"with {count} \"{eventName}\" at the hub");
        _game.Advance(TimeSpan.FromSeconds(35));
        // Read again after the extra time, so a surplus event that came in meanwhile is in the
        // list and breaks the callers' exact comparisons.
        return Received(eventName);
    }

    /// <summary>Received lines, spent lines, source and source context of a transaction as the hub got it.</summary>
    private static string Describe(JsonElement envelope)
    {
        var payload = envelope.GetProperty("Payload");
        // Nothing received or spent leaves its place empty. Fifty gems from the rating question
        // therefore read "50 PremiumCurrency none /  / RateUs / ...", with two spaces between the
        // slashes.
        return $"{Lines(payload.GetProperty("Received"))} / {Lines(payload.GetProperty("Spent"))} / "
            + $"{payload.GetProperty("Source").GetString()} / {Map(payload.GetProperty("SourceContext"))}";
    }

    /// <summary>
    /// Several lines are joined with "; ". The invariant culture keeps amounts alike on any
    /// machine, and a whole amount has no decimals: 50.0 is written as 50.
    /// </summary>
    private static string Lines(JsonElement lines) => string.Join("; ", lines.EnumerateArray().Select(l =>
        string.Create(CultureInfo.InvariantCulture, $"{l.GetProperty("Amount").GetDouble()} {l.GetProperty("Type").GetString()} {Map(l.GetProperty("Context"))}")));

    /// <summary>
    /// A null map reads "none" while an empty one would read "{}", so the two stay apart. Entries
    /// keep the order they were sent in, which makes key order part of the comparison.
    /// </summary>
    private static string Map(JsonElement map) => map.ValueKind == JsonValueKind.Null ? "none"
        : "{" + string.Join(",", map.EnumerateObject().Select(e => $"{e.Name}={e.Value}")) + "}";

    /// <summary>
    /// The second after the tap lets the panel it opens appear before the test clicks in it.
    /// </summary>
    private void Tap(Vector3 world)
    {
        _game.TapInWorld(world);
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Aims at the centre of the room's click collider, so the tap follows the layout and needs no
    /// fixed coordinates.
    /// </summary>
    private void TapRoom(int stationId, AreaType area) =>
        Tap(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(stationId).GetAreaView(area).Layout.ClickCollider.WorldBox.Center);

    [Fact]
    public void Each_gem_change_publishes_one_transaction_with_its_source_lines_and_context_and_too_few_gems_publish_nothing()
    {
        ReachCity();
        // The calendar's season is stored within moments of the start; from then on every city context names it.
        var seasons = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Game.SeasonPass.SeasonPassFeatureSavegame>();
        _game.RunUntil(() => seasons.CurrentSeason is not null, what: "with the calendar's season stored");
        var season = seasons.CurrentSeason!.MetaSavegame;
        // The week's event is current in the first city too, so its identity comes first, and no milestone of it is reached.
        var week = Level.Resolve<Game.EventCities.Models.IEventCityFeatureModel>().Current.Value.Single().MetaModel;
        // The tail that the expected contexts get in place of the brace after "CityId=1". That is
        // why it begins with a comma and ends with the closing brace.
        var seasonKeys = string.Create(CultureInfo.InvariantCulture, $",EventId={week.Id},EventTheme={week.Theme},EventRewardVariant={week.RewardVariant}")
            + string.Create(CultureInfo.InvariantCulture, $",SeasonPassId={season.SeasonId},SeasonPassNumber={season.SeasonNumber},SeasonPassRewardVariant=Variant1,HighestReachedMilestone=-1}}");
        Cash = 20_000;
        var panel = GameRoot.Resolve<AreaInfoPanelView>();
        var unlockPanel = GameRoot.Resolve<UnlockableAreaPanelView>();
        // Filled in the order of the player's actions, because the final comparison also checks
        // the order of the transactions.
        var expected = new List<string>();

        // An expansion started without gems: the skip takes nothing and is reported nowhere.
        var lobby = Station(1).AreaModelPool.GetArea(AreaType.Lobby);
        TapRoom(1, AreaType.Lobby);
        _game.Click(panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).TabButton);
        _game.Click(panel.ExpandTab.UpgradeButton);
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        _game.Click(panel.ExpandTab.InstantSkipButton);
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        // Short of gems, the skip opens the shop's gems over the panel; the back key closes it again.
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Shop", _game.VisibleTexts());
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        Gems = 2000;
        var price = lobby.HardCurrencySkipCost.Value;
        // Read before the skip, because the transaction names the level being reached: a lobby at
        // level 2 would be reported with Level=3.
        var level = lobby.Level.Value;
        _game.Click(panel.ExpandTab.InstantSkipButton);
        _game.ConfirmGemSpend();
        // The received line names the level and area, while the source context names the station
        // and city. The build-time skips further down divide these details differently.
        expected.Add($"1 SkipAreaExpansionTime {{Level={level + 1},AreaType=Lobby}} / {price} PremiumCurrency none / "
            + "SkipAreaExpansionTime / {FireStationId=1,CityId=1}");
        _game.Click("Complete");

        // The lobby's gem-priced item, bought on its card.
        _game.Click(panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Upgrade).TabButton);
        var premium = Station(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).Single(i => i.ItemId == 103);
        _game.Click(Level.Resolve<AreaInfoPanelController>().GetViewByItemId(103).First().Tile);
        // Noted before the purchase, so the expected line holds what this level cost and not what
        // the model may ask afterwards.
        price = premium.UpgradeModel.Cost.Value;
        _game.Click(panel.UpgradeTab.SelectedItemView.Button);
        // Here the confirmation question itself is checked: spending gems on the card without
        // being asked fails the test.
        Assert.True(_game.ConfirmGemSpend(), "the decoration's gems went without a question");
        Assert.Equal(1, premium.LevelModel.Level.Value);
        expected.Add($"1 ComponentUpgrade {{ComponentId=103,ComponentName=AreaPanel.Item.Lobby.Decoration,Level=1}} / {price} "
            + "PremiumCurrency none / UpgradeComponent / {FireStationId=1,AreaType=Lobby,CityId=1}");
        _game.Click(panel.TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));

        // Station 2, bought at its site and finished with gems.
        var station = Station(2).FireStationUnlockModel;
        // Set from the station's own price with 5,000 to spare, so a change in the table cannot
        // leave the player short.
        Cash = station.UnlockCost.Value + 5_000;
        Tap(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(2).Layout.ConstructionSite.Collider.WorldBox.Center);
        _game.Click(unlockPanel.UnlockButton);
        price = station.HardCurrencySkipCost.Value;
        _game.Click(unlockPanel.InstantSkipButton);
        _game.ConfirmGemSpend();
        // The station id belongs to the received line this time, and the source context holds the
        // city but no station.
        expected.Add($"1 SkipFireStationBuildTime {{FireStationId=2}} / {price} PremiumCurrency none / SkipFireStationBuildTime / {{CityId=1}}");
        _game.Click("Complete");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUnlockState.Unlocked, station.UnlockState.Value);

        // Its ambulance wing likewise.
        Cash = 1_000_000;
        var complex = Station(2).AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);
        // Opens the wing's panel through its model rather than by a tap in the world; from there
        // on the purchase goes through the same buttons as the station's.
        Level.Resolve<IUnlockableAreaPanelModel>().OpenPanelForComplex(2, AreaComplexType.AmbulanceComplex);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(unlockPanel.UnlockButton);
        price = complex.HardCurrencySkipCost.Value;
        _game.Click(unlockPanel.InstantSkipButton);
        _game.ConfirmGemSpend();
        // The other way round from the station's skip: the wing's type is in the received line and
        // the station is in the source context.
        expected.Add($"1 SkipComplexBuildTime {{ComplexType=AmbulanceComplex}} / {price} PremiumCurrency none / SkipComplexBuildTime / "
            + "{FireStationId=2,CityId=1}");
        _game.Click("Complete");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUnlockState.Unlocked, complex.UnlockState.Value);

        // The rating question's gems.
        var gems = Gems;
        Level.Resolve<IRateUsModel>().OnRateUsTriggerReached();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(gems + 50, Gems);
        expected.Add("50 PremiumCurrency none /  / RateUs / {CityId=1}");

        // Each expected line ends in "CityId=1}", which becomes "CityId=1" followed by the event
        // and season keys. Five transactions must match in text and order, so an unexpected sixth
        // fails here too, as would one for the skip tried without gems.
        Assert.Equal(expected.Select(e => e.Replace("CityId=1}", "CityId=1" + seasonKeys, StringComparison.Ordinal)), AwaitReceived("EconomyTransaction", expected.Count).Select(Describe));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Every_level_load_starts_each_slot_a_completed_task_is_reported_once_and_its_claim_is_one_task_reward()
    {
        ReachCity();
        // One start per slot in slot order, and no fourth within the extra waiting time.
        Assert.Equal(["1", "2", "3"], AwaitReceived("Task Started", 3).Select(TaskId));

        // The first task asks for the first fire truck.
        var truck = Station(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage)
            .Where(i => i.ItemType == 1).OrderBy(i => i.UpgradeModel.Cost.Value).First();
        // Adds just the price, so the upgrade made directly on the model can be paid whatever cash
        // the player has.
        Cash += truck.UpgradeModel.Cost.Value;
        truck.UpgradeModel.Upgrade();
        // The second task, a phone the station already has, completed as soon as it was made.
        var done = AwaitReceived("Task Completed", 2);
        // Sorted first, because either task may be reported before the other.
        Assert.Equal(["1", "2"], done.Select(TaskId).Order());
        var completed = done.Single(e => TaskId(e) == "1");
        // Names and order of the context's keys are both compared, so adding, dropping or moving a
        // key fails the test.
        Assert.Equal(
            ["TaskId", "TaskDescription", "RewardId", "CityId", "FireStationId", "AreaType", "ItemType"],
            completed.GetProperty("Payload").GetProperty("Context").EnumerateObject().Select(p => p.Name));

        // A restart starts every slot again and completes nothing a second time. Its game sends to a hub of its own,
        // which also gets what the first run had not sent yet; events are told apart by their ids.
        var seen = Hub.ParsedEnvelopes.Select(Id).ToHashSet();
        _game.Restart();
        ReachCity();
        List<JsonElement> Fresh(string name) => [.. Received(name).Where(e => !seen.Contains(Id(e)))];
        // Waits on the filtered list, since late events of the first run could otherwise satisfy
        // the count too early.
        _game.RunUntil(() => Fresh("Task Started").Count >= 3, maxFrames: 90 * 60, what: "with the restart's tasks started");
        _game.Advance(TimeSpan.FromSeconds(35));
        Assert.Equal(["1", "2", "3"], Fresh("Task Started").Select(TaskId));
        // Written as a condition with a message, so a failure prints the payloads of the tasks
        // that were completed again.
        Assert.True(Fresh("Task Completed").Count == 0, string.Join(" | ", Fresh("Task Completed").Select(e => e.GetProperty("Payload").ToString())));

        var first = Level.Resolve<ITaskCollectionModel>().ActiveTaskModels.Single(m => m.TaskKey.Value.Matches(k => k == new TaskKey(1, 1)));
        var text = first.GetTaskDescription(new TaskKey(1, 1), false);
        // The slot is recognised by what it shows: its claim label is visible and its text equals
        // the task's description. Exactly one slot may match.
        var slot = _game.Interface.ShownElements().OfType<TaskSlotView>().Single(s => s.ClaimLabel.IsShown && s.TaskActionView.ActionText == text);
        _game.Click(slot.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<TaskDetailsPanelView>().ClaimButton);
        var reward = Level.Resolve<ITaskData>().GetTaskReward(new TaskKey(1, 1));
        _game.RunUntil(() => Fresh("EconomyTransaction").Count >= 1, maxFrames: 90 * 60, what: "with the claim at the hub");
        _game.Advance(TimeSpan.FromSeconds(35));
        // Exactly one new transaction is allowed, so a claim paid twice, or another reward in the
        // meantime, is caught.
        var claim = Assert.Single(Fresh("EconomyTransaction"));
        var context = claim.GetProperty("Payload").GetProperty("SourceContext");
        Assert.Equal(
            ["SecondsFromCompleteToClaim", "PlaytimeSecondsToClaim", "TaskId", "TaskDescription", "RewardId", "CityId", "FireStationId",
                "AreaType", "ItemType"],
            context.EnumerateObject().Select(p => p.Name));
        Assert.Equal("TaskReward", claim.GetProperty("Payload").GetProperty("Source").GetString());
        // Compares the text up to the source context and no further, because the times in that
        // context differ from run to run. The empty place between the slashes means that nothing
        // was spent.
        Assert.StartsWith(string.Create(CultureInfo.InvariantCulture, $"{reward.Amount} {reward.GameItemType} none /  / TaskReward / "),
            Describe(claim), StringComparison.Ordinal);
        Assert.Equal(["1", "1", "2"], [context.GetProperty("TaskId").GetString()!, context.GetProperty("CityId").GetString()!,
            context.GetProperty("AreaType").GetString()!]);
        _game.AssertNoUnexpectedErrors();
    }

    private static string Id(JsonElement envelope) => envelope.GetProperty("EventId").GetString()!;

    private static string TaskId(JsonElement envelope) =>
        envelope.GetProperty("Payload").GetProperty("Context").GetProperty("TaskId").GetString()!;

    [Fact]
    public void Once_a_savegame_is_loaded_every_envelope_carries_the_players_progress_and_the_permanent_offers_of_the_item_table()
    {
        ReachCity();
        // With the rating question's 50 gems this makes the balance of 92 expected below, which
        // shows that the envelope carries the balance after the change.
        Gems = 42;
        Level.Resolve<IRateUsModel>().OnRateUsTriggerReached();
        _game.Advance(TimeSpan.FromSeconds(1));
        var envelopes = AwaitReceived("EconomyTransaction", 1);

        var all = Hub.ParsedEnvelopes.ToList();
        // Envelopes sent before the savegame was loaded may have no progress. FindIndex gives -1
        // when none has it, so that is ruled out before the list is split.
        var first = all.FindIndex(e => e.GetProperty("Progress").ValueKind != JsonValueKind.Null);
        Assert.True(first >= 0);
        // Once progress has appeared it may not go missing again, whatever the event's name.
        Assert.All(all.Skip(first), e => Assert.NotEqual(JsonValueKind.Null, e.GetProperty("Progress").ValueKind));

        var progress = Assert.Single(envelopes).GetProperty("Progress");
        Assert.Equal(
            ["PlaytimeSeconds", "PremiumCurrencyBalance", "CurrentCity", "HighestUnlockedCityId", "PermanentOffers"],
            progress.EnumerateObject().Select(p => p.Name));
        Assert.Equal(92, progress.GetProperty("PremiumCurrencyBalance").GetDouble());
        Assert.Equal((1, 1), (progress.GetProperty("CurrentCity").GetInt32(), progress.GetProperty("HighestUnlockedCityId").GetInt32()));
        Assert.InRange(progress.GetProperty("PlaytimeSeconds").GetInt64(), 0, 600);
        var items = GameRoot.Resolve<IGameItemData<GameItemType>>();
        var offers = progress.GetProperty("PermanentOffers").EnumerateObject().ToList();
        // The number of offers is counted from the item table, so a permanent item added there
        // raises the expectation along with the envelope.
        Assert.Equal(items.ItemIds.Count(id => items.GetItemType(id) is GameItemType.NoAds or GameItemType.IdleTimeExtension
            or GameItemType.PermanentIncomeBoost), offers.Count);
        Assert.Contains(offers, o => o.Name == "HasNoAdsOffer");
        // This player has bought nothing, so each offer has to be reported as not owned.
        Assert.All(offers, o => Assert.False(o.Value.GetBoolean()));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_welcome_back_doubling_and_the_instant_cash_videos_carry_their_keys_and_instant_cash_counts_only_its_own_videos()
    {
        ReachCity();
        var videos = GameRoot.Resolve<IRewardedVideoService>();
        // Subscribed before the first video so that no request is missed; both subscriptions end
        // with the method.
        using var requested = videos.VideoRequested.Subscribe(r => _requests.Add((r.AdPlacement, r.Context)));
        using var skipped = videos.OnVideoSkipped.Subscribe(r => _requests.Add(("skipped " + r.AdPlacement, r.Context)));
        var station = Station(1);
        Cash = 100_000;
        // The list is completed before the first upgrade, because upgrading changes the very level
        // that the filter reads. Items already at level one or above are left as they are.
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(i => i.ItemId is 121 or 111 or 131 or 141 or 142 && i.LevelModel.Level.Value == 0).ToList())
            item.UpgradeModel.Upgrade();
        // With its items and staff in place the station can earn while the player is away; the
        // doubling's context is later expected to report idle cash above zero.
        station.StaffHiringModelPool.GetModel(AreaType.Lobby).Hire();
        station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();

        // An instant-cash video, then two welcome backs, the second doubled by a video of its own, then the next
        // instant-cash offer: it counts its own video only, not the welcome backs collected.
        var offer = Level.Resolve<IInstantCashAdModel>();
        TakeInstantCash(offer);
        _game.Minimise(TimeSpan.FromHours(3));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the first offline panel");
        _game.Advance(TimeSpan.FromSeconds(3.2));
        // The first welcome back is taken without a video, so it must leave no doubling request
        // behind; the later check allows just one.
        _game.Click("Continue");
        _game.Advance(TimeSpan.FromSeconds(2));
        _game.Minimise(TimeSpan.FromHours(3));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the offline panel");
        _game.Advance(TimeSpan.FromSeconds(1));
        WatchVideo("Collect x2 cash", RewardedVideoPlacement.DoubleIdleCash);
        _game.Click("Great");
        _game.Advance(TimeSpan.FromSeconds(2));
        TakeInstantCash(offer);

        // The first welcome back and skipped videos must not appear under this placement, so
        // exactly one request is allowed.
        var idle = Assert.Single(_requests, r => r.Placement == nameof(RewardedVideoPlacement.DoubleIdleCash)).Context!;
        Assert.Equal(["IdleCash", "IdleTimeSeconds", "IdleTimeLimitSeconds", "CityId"], idle.Keys);
        Assert.True((int)idle["IdleCash"]! > 0);
        // Three hours are 10,800 seconds; the tolerance of 60 accepts 10,740 to 10,860, because
        // the game also runs on around the absence.
        Assert.Equal(3 * 3600, (int)idle["IdleTimeSeconds"]!, tolerance: 60);
        Assert.True((int)idle["IdleTimeLimitSeconds"]! > 0);
        Assert.Equal(1, idle["CityId"]);
        var instant = _requests.Where(r => r.Placement == nameof(RewardedVideoPlacement.InstantCash)).Select(r => r.Context!).ToList();
        // The display count includes the offer being taken and the watch count does not, so the
        // first request reads (1, 0). The second reads (2, 1): the doubling video and the two
        // welcome backs in between add to neither.
        Assert.Equal(
            [(1, 0), (2, 1)],
            instant.Select(c => ((int)c["InstantCashDisplaysSinceSessionStart"]!, (int)c["InstantCashWatchesSinceSessionStart"]!)));
        Assert.All(instant, c => Assert.Equal(1, c["CityId"]));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Waits for the offer, opens it from the banner in the HUD and watches its video to the end.
    /// The model passed in must be the one behind that banner, as it decides when to click.
    /// </summary>
    private void TakeInstantCash(IInstantCashAdModel offer)
    {
        // Offers come at intervals of the game's choosing, so the limit is a generous 19,200
        // frames.
        _game.RunUntil(() => offer.IsActive.Value, maxFrames: 320 * 60, what: "with an instant-cash offer");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<HudView>().InstantCashBannerView.Button);
        WatchVideo("Take it", RewardedVideoPlacement.InstantCash);
    }

    /// <summary>
    /// Finds the first shown label with this text and climbs its parents to the nearest button.
    /// Gives null when the text is not shown or no button encloses it.
    /// </summary>
    private Engine.Interface.Elements.ReactiveButton? Button(string text)
    {
        var label = _game.Interface.ShownElements().OfType<Engine.Interface.Elements.Label>().FirstOrDefault(l => l.Text == text);
        for (var e = label?.Parent; e is not null; e = e.Parent)
        {
            if (e is Engine.Interface.Elements.ReactiveButton button)
                return button;
        }

        return null;
    }

    private void WatchVideo(string button, RewardedVideoPlacement placement)
    {
        var video = Level.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()[placement];
        // The video must be available and the button clickable in the same frame. The pattern is
        // also false for a missing button, so the wait simply goes on until one appears.
        _game.RunUntil(() => video.IsAvailable.Value && Button(button) is { Interactable: true }, maxFrames: 60 * 60,
            what: $"with \"{button}\" ready");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(button);
        // The message names the requests recorded so far, which tells a video that was never asked
        // for from one that did not finish.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Collect reward"), maxFrames: 60 * 60,
            what: $"at the end of the video; asked for {string.Join(", ", _requests.Select(r => r.Placement))}");
        // The reward is collected here, so callers go on with the video closed and its reward
        // claimed.
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
    }
}
