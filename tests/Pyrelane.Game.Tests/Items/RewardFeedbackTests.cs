/*
 * Checks what the player sees on receiving a reward: the queue that shows rewards one at a time,
 * the pictures and texts chosen for them, and the panel that presents them. The queue tests use
 * two hand-driven processors, whose feedback ends when Finish is called, so each step of the order
 * can be observed. The text tests build a resources provider over the shipped settings and tables
 * and switch the language. The last two tests run the real panel in a PanelWorld, where frames
 * must be stepped before a panel has opened or closed.
 */
using System.Reactive;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Tests.Cities;
using Pyrelane.Game.Tests.GameData;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Game.Tests.Shell.Panels;
using SkiaSharp;

namespace Pyrelane.Game.Tests.Items;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because the tests switch the current language.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class RewardFeedbackTests
{
    private readonly GameItemData _table = GameItemTests.Table();
    /// <summary>
    /// The facade picks a processor by the kind it declares. Cash is left without one on purpose,
    /// to give a kind that cannot be shown.
    /// </summary>
    private readonly Shows _gems = new(GameItemType.Gems);
    private readonly Shows _cards = new(GameItemType.CaptainCards);

    [Fact]
    public void Rewards_show_one_after_another_each_once_the_one_before_has_finished()
    {
        var feedback = new GameItemVisualFeedbackProcessorFacade([_gems, _cards], new Disposer(new RecordingLogger(), DisposerType.Level));

        feedback.Process([Reward(401, 5), Reward(503, 2)]);
        // Handed over while the first batch is still on show, so it has to wait behind both of its
        // rewards, even though its kind is the one showing now.
        feedback.Process(Reward(401, 9));
        Assert.Equal([5], _gems.Shown);
        Assert.Empty(_cards.Shown);

        // Ending the 5 gems starts the cards within the same call; no frame or timer lies between
        // them.
        _gems.Finish();
        Assert.Equal([2], _cards.Shown);
        // Ending the cards brings up the 9 gems, and the next call ends those in turn.
        _cards.Finish();
        _gems.Finish();
        Assert.Equal([5, 9], _gems.Shown);
        // A further signal after the queue has run empty must not show anything again.
        _gems.Finish();
        Assert.Equal([5, 9], _gems.Shown);
    }

    [Fact]
    public void A_reward_without_a_visual_fails_alone_and_one_that_finishes_at_once_lets_the_next_show()
    {
        // The signal now arrives while the facade is still subscribing, so the next reward starts
        // before the call that showed the previous one has returned.
        _gems.FinishAtOnce = true;
        var feedback = new GameItemVisualFeedbackProcessorFacade([_gems, _cards], new Disposer(new RecordingLogger(), DisposerType.Level));

        var cash = Assert.Throws<ArgumentOutOfRangeException>(() => feedback.Process(Reward(1301, 100)));
        Assert.Contains("No visual processor set up for type: Cash", cash.Message);
        // Comes after the failed cash reward on the same facade: were the failure to leave the
        // queue marked as busy, none of these three would show.
        feedback.Process([Reward(401, 1), Reward(401, 2), Reward(503, 3)]);

        Assert.Equal([1, 2], _gems.Shown);
        Assert.Equal([3], _cards.Shown);
    }

    [Theory]
    [InlineData(99, IconName.Gem)]
    [InlineData(100, IconName.Chest)]
    [InlineData(10_000, IconName.Star)]
    [InlineData(-5, IconName.Gem)]
    public void Gem_pictures_come_in_tiers_from_their_amount_up_to_the_next(double amount, IconName expected)
    {
        // Each tier holds from its own amount up to just below the next: 99 is still a gem and 100
        // already a chest. Above the last threshold the last tier stays, and below the first, as
        // with -5, the first one serves.
        var config = new GameItemsConfig([], [], [], [new(0, IconName.Gem), new(100, IconName.Chest), new(500, IconName.Star)]);

        Assert.Equal(expected, config.GetGemSprite(amount));
    }

    [Fact]
    public void A_gem_reward_reads_as_the_gem_icon_and_its_grouped_amount_and_unsupported_kinds_fail_by_name()
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode("en");
        var visuals = Visuals(texts);

        // The name is the inline icon directly followed by the amount, with no space between,
        // grouped by the rules of the current language.
        Assert.Equal(InLineSprite.Get(InlineSpriteTag.Gem, 0) + "1,500", visuals.GetRewardName(Reward(401, 1500)));
        Assert.Equal("1,500", visuals.GetAmountText(Reward(401, 1500)));
        Assert.Equal(IconName.CashIdle, visuals.GetRewardSprite(Reward(1301, 10)));
        Assert.Equal(IconName.Gem, visuals.GetCurrencySpriteForParticleEffects(GameItemType.Gems));
        var chests = Assert.Throws<ArgumentOutOfRangeException>(() => visuals.GetCurrencySpriteForParticleEffects(GameItemType.Chests));
        Assert.Contains("[GameItemVisualResourcesProvider Unknown/Unsupported item type [Chests]]", chests.Message);
        // The provider was built while English was current, yet it now groups with a point, so the
        // language is looked up at each call and not kept from construction.
        texts.SetCurrentLanguageCode("de");
        Assert.Equal("1.500", visuals.GetAmountText(Reward(401, 1500)));
        // A kind without a setting fails with a message that names it, rather than falling back to
        // some default colour.
        var missing = Assert.Throws<NullReferenceException>(() => GameItemsConfig.Shipped().GetGlowColor(GameItemType.Boost));
        Assert.Equal("No setting defined for GameItemType Boost", missing.Message);
    }

    [Theory]
    [InlineData("en", new[] { 302 }, "Profit +87.5% for good")]
    [InlineData("en", new[] { 301, 302 }, "Profit +100% for good")]
    [InlineData("en", new[] { 202, 203 }, "Idle time +6 h")]
    [InlineData("en", new[] { 201 }, "Idle time +1 h")]
    [InlineData("de", new[] { 302 }, "Gewinn +87,5 % für immer")]
    public void A_group_of_profit_boosts_or_idle_time_extensions_is_named_with_its_summed_share_or_hours(
        string language, int[] ids, string expected)
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode(language);
        var table = new GameItemData(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));
        // Each reward has an amount of 2, which the sum leaves out: item 302 alone reads 87.5% and
        // not 175%. Items 301 and 302 together give 12.5 + 87.5 = 100, and 202 with 203 gives 2 +
        // 4 = 6 hours.
        var items = ids.Select(id => (IRewardItem<GameItemType>)new RewardItem(id, 2, table)).ToList();

        // The kind of the whole group is taken from its first item, so the ids in one data row
        // must all be of one kind.
        Assert.Equal(expected, Visuals(texts).GetRewardGroupName(items[0].GameItemType, items));
    }

    [Theory]
    [InlineData(100, "No ads")]
    [InlineData(203, "Four more idle hours")]
    [InlineData(302, "Big profit boost")]
    public void Every_item_the_shop_sells_has_a_name_of_its_own(int id, string expected)
    {
        var texts = Texts.Service();
        texts.SetCurrentLanguageCode("en");
        var item = new RewardItem(id, 1, new GameItemData(new ImportEntityProvider(new FileTableSource(ContentTests.Root))));

        Assert.Equal(expected, Visuals(texts).GetRewardName(item));
        Assert.Equal(expected, Visuals(texts).GetLongRewardName(item));
    }

    [Fact]
    public void A_granted_gem_reward_opens_the_panel_a_frame_later_and_its_close_finishes_the_feedback()
    {
        // The view's template and the feedback installer are registered before the level loads, as
        // the level then resolves both the panel's model and its view.
        using var world = new PanelWorld(scope =>
        {
            scope.BindTemplate(static () => new GameItemFeedbackPanelView());
            scope.Install(new GameItemVisualFeedbackInstaller());
        });
        world.Localization.SetCurrentLanguageCode("en");
        var level = world.LoadLevel();
        var visuals = Visuals(world.Localization);
        var model = level.Resolve<IGameItemFeedbackPanelModel>();
        var gems = new GemsVisualRewardRewardProcessor(model, GameItemsConfig.Shipped(), visuals, world.Localization);
        // The real gem processor is followed by a hand-driven one for cards, so the cards showing
        // up is the proof that closing the panel finished the gem feedback.
        var feedback = new GameItemVisualFeedbackProcessorFacade([gems, _cards], new Disposer(new RecordingLogger(), DisposerType.Level));
        var view = level.Resolve<GameItemFeedbackPanelView>();

        feedback.Process([Reward(401, 50), Reward(503, 1)]);
        // The request alone does not show the panel; it needs frames to open, and the 30 stepped
        // next leave time for that.
        Assert.False(view.IsShown);
        world.Frames(30);

        Assert.True(view.IsShown);
        Assert.Equal(("Reward", InLineSprite.Get(InlineSpriteTag.Gem, 0) + "50"), (view.Header.Text, view.Description.Text));
        Assert.Empty(_cards.Shown);
        view.CollectButton.Click();
        world.Frames(30);
        Assert.False(view.IsShown);
        Assert.Equal([1], _cards.Shown);
    }

    [Fact]
    public void Closing_a_panel_that_carries_a_view_gives_the_view_back_before_it_reports_the_close()
    {
        using var world = new PanelWorld(scope =>
        {
            scope.BindTemplate(static () => new GameItemFeedbackPanelView());
            scope.Install(new GameItemVisualFeedbackInstaller());
        });
        var level = world.LoadLevel();
        var model = level.Resolve<IGameItemFeedbackPanelModel>();
        var events = new List<string>();
        // Subscribed before the panel is shown, and writing to the same list as the despawn
        // callback, so the list records which of the two came first.
        using var _ = model.OnFeedbackComplete.Subscribe(_ => events.Add("complete"));

        var own = new Element();
        // The null is the missing picture, and the pair hands over the view together with the
        // callback that takes it back.
        model.ShowFeedback(new GameItemFeedbackVto("Reward", null, new(own, () => events.Add("despawn")), "x", SKColors.White));
        world.Frames(30);
        // Without a picture of its own the reward's view stands on the glow, not under an empty one.
        Assert.Same(level.Resolve<GameItemFeedbackPanelView>().OnGlow, own.Parent);
        level.Resolve<GameItemFeedbackPanelView>().CollectButton.Click();
        world.Frames(30);

        // The order matters to whoever waits for completion: by then the carried view has already
        // been returned.
        Assert.Equal(["despawn", "complete"], events);
        Assert.False(level.Resolve<GameItemFeedbackPanelView>().ItemImage.Visible);
    }

    /// <summary>
    /// Static, so the shipped tables are read once for the whole class and not again for each test
    /// case.
    /// </summary>
    private static readonly GameWideTables _shipped = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    /// <summary>
    /// The loaded city decides the cash picture: with the idle city it is CashIdle, as the gem and
    /// cash test expects.
    /// </summary>
    private static GameItemVisualResourcesProvider Visuals(Game.Presentation.Localization.ILocalizationService texts) =>
        new(GameItemsConfig.Shipped(), texts,
            new CityVisualResourcesProvider(new LoadedCity(CityId.IdleCity), new CitySettingsProvider(CityConfig.Shipped())),
            new IdleItemExtensionData(_shipped), new PermanentIncomeBoostData(_shipped));

    private RewardItem Reward(int id, double amount) => new(id, amount, _table);

    /// <summary>A visual processor whose feedback ends when the test says so, or at once.</summary>
    private sealed class Shows(GameItemType type) : IConcreteGameItemVisualRewardProcessor
    {
        private Subject<Unit> _done = new();

        public List<double> Shown { get; } = [];

        public bool FinishAtOnce { get; set; }

        public GameItemType GameItemType => type;

        public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
        {
            Shown.Add(rewardItem.Amount);
            // Each show gets a subject of its own, so Finish reaches only the latest one and a
            // subscriber left over from an earlier show hears nothing.
            _done = new Subject<Unit>();
            return FinishAtOnce ? System.Reactive.Linq.Observable.Return(Unit.Default) : _done;
        }

        /// <summary>
        /// Sends a value but never completes the sequence, so the facade has to take the first
        /// value as the end of the show.
        /// </summary>
        public void Finish() => _done.OnNext(Unit.Default);
    }
}
