/*
 * Checks what happens around a chest opening: the feedback shown for it and the one-time tutorial
 * chest. Openings made while DeferFeedback is set are announced but kept back, and
 * ChestsVisualRewardProcessor later shows them one by one, moving on when CompleteFeedback is
 * called. The tutorial test follows an offer through purchase and then through a second model over
 * the same flags. The tests share one feedback model per instance, built over a loaded
 * CaptainWorld.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Feedback;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tests.Captains;

namespace Pyrelane.Game.Tests.Chests;

public sealed class ChestFeedbackTests : IDisposable
{
    private readonly CaptainWorld _world = new CaptainWorld().Load();
    private readonly OpenChestFeedbackModel _feedback;

    /// <summary>
    /// The field initializer has already loaded the world by now, so its pool and level can be
    /// handed to the feedback model.
    /// </summary>
    public ChestFeedbackTests() => _feedback = new OpenChestFeedbackModel(new CardsReceivedSnapshotFactory(_world.Pool), _world.Level);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_batch_holds_its_openings_back_and_the_rewards_feedback_shows_them_one_after_another()
    {
        var announced = 0;
        var shown = new List<int>();
        using var a = _feedback.OnCardsReceived.Subscribe(_ => announced++);
        using var b = _feedback.OnShowFeedback.Subscribe(e => shown.Add(e.Snapshots.Count));
        var logger = new RecordingLogger();
        var table = new GameItemData(new ImportEntityProvider(new FileTableSource(GameData.ContentTests.Root)));

        // The flag needs to be set only while the chests are processed; what was held back stays
        // held after it is cleared.
        _feedback.DeferFeedback = true;
        _world.Processor(_feedback).Process(new RewardItem(602, 2, table));
        _feedback.DeferFeedback = false;
        Assert.Equal(2, announced);
        // The held openings belong to chest 2, so asking for chest 1 finds nothing and leaves them
        // untouched.
        Assert.False(_feedback.TryShowDeferredFeedback(1));

        var done = 0;
        // Asks for three openings while only two are held. Each CompleteFeedback brings up the
        // next; after the second there is none left, so the processor logs an error and still
        // finishes instead of waiting forever.
        using var c = new ChestsVisualRewardProcessor(_feedback, logger, _world.Level).Process(new RewardItem(602, 3, table)).Subscribe(_ => done++);
        Assert.Single(shown);
        _feedback.CompleteFeedback();
        Assert.Equal(2, shown.Count);
        Assert.Equal(0, done);
        _feedback.CompleteFeedback();
        Assert.Equal(1, done);
        Assert.Equal(["Could not display next chest reward feedback for chest ID 2"], logger.Errors);
    }

    [Fact]
    public void An_opening_without_cards_that_completes_at_once_does_not_stall_the_rewards_feedback()
    {
        // Raises even the captains that have to be bought, so no card is left to give.
        foreach (var captain in _world.Pool.Captains)
            _world.WithCards(captain.Id, _world.Data.GetCardAmountForMaxLevel(captain.Rarity));
        // Completes from inside the show notification, before the call that raised it has
        // returned. The processor has to cope with completion arriving that early, for both
        // openings in a row.
        using var a = _feedback.OnShowFeedback.Subscribe(e =>
        {
            Assert.Empty(e.Snapshots);
            _feedback.CompleteFeedback();
        });
        var table = new GameItemData(new ImportEntityProvider(new FileTableSource(GameData.ContentTests.Root)));
        _feedback.DeferFeedback = true;
        _world.Processor(_feedback).Process(new RewardItem(601, 2, table));
        _feedback.DeferFeedback = false;

        var done = 0;
        using var b = new ChestsVisualRewardProcessor(_feedback, new RecordingLogger(), _world.Level).Process(new RewardItem(601, 2, table)).Subscribe(_ => done++);

        Assert.Equal(1, done);
    }

    [Fact]
    public void The_tutorial_chest_gives_its_fixed_cards_once_and_only_while_offered()
    {
        var flags = new Game.Shell.OccursOnceSavegame();
        var tutorial = new TutorialChestsModel(_world.Chests, _world.Items, _feedback, new Game.Shell.Flags.OccursOncePersistence(flags, _world.Level), _world.Level);
        var openings = new List<CardsReceivedEvent>();
        using var _ = _feedback.OnCardsReceived.Subscribe(openings.Add);

        // Without an offer the purchase does nothing, which the empty list confirms.
        tutorial.PurchaseTutorialChest();
        Assert.Empty(openings);
        tutorial.AvailableTutorialChest.Value = Optional.Of(TutorialChestType.InitialTutorialChest);
        tutorial.PurchaseTutorialChest();
        // The first purchase cleared the offer, so this second one finds nothing to open.
        tutorial.PurchaseTutorialChest();

        var rewards = _world.Chests.GetTutorialChestRewards(TutorialChestType.InitialTutorialChest);
        var opening = Assert.Single(openings).CardsReceived;
        // Compares captains and amounts in order, so the opening must list the cards as the reward
        // table does.
        Assert.Equal(rewards.Select(r => (r.CaptainId, r.Amount)), opening.Select(s => (s.Gains.Identifier, s.Gains.AmountParts)));
        Assert.All(opening, s => Assert.True(s.IsNewCard));
        Assert.All(rewards, r => Assert.Equal(r.Amount, _world.Captain(r.CaptainId).CardsAmountTotal.Value));
        Assert.True(tutorial.AvailableTutorialChest.Value.IsNotPresent);
        Assert.True(flags.TutorialChestOpened);

        // A later start over the same savegame, whose lesson offers the chest again, gives nothing.
        var later = new TutorialChestsModel(_world.Chests, _world.Items, _feedback, new Game.Shell.Flags.OccursOncePersistence(flags, _world.Level), _world.Level);
        // The offer is renewed by hand, so only the stored flag can stop the purchase. The offer
        // is taken away all the same, though no cards are given.
        later.AvailableTutorialChest.Value = Optional.Of(TutorialChestType.InitialTutorialChest);
        later.PurchaseTutorialChest();
        Assert.Single(openings);
        Assert.All(rewards, r => Assert.Equal(r.Amount, _world.Captain(r.CaptainId).CardsAmountTotal.Value));
        Assert.True(later.AvailableTutorialChest.Value.IsNotPresent);
    }
}
