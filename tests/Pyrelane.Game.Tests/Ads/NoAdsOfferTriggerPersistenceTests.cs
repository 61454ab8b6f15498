/*
 * Checks that the offer trigger's purchase time and watched count live in the savegame and not
 * only in memory. Each call to Start builds new persistence objects over the same two sections,
 * which acts out a restart of the game.
 */
using Pyrelane.Game.Ads;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Ads;

public sealed class NoAdsOfferTriggerPersistenceTests
{
    private readonly ShellFixture _shell = new(new DateTimeOffset(2030, 5, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly NoAdsOfferTriggerSavegame _section = new();
    private readonly IapSavegame _purchases = new();

    /// <summary>
    /// The trigger gets the purchase persistence made in the same call, so a purchase must be
    /// registered on that returned object to reach it.
    /// </summary>
    private (NoAdsOfferTriggerPersistence Trigger, IapPackageCollectionPersistence Purchases) Start()
    {
        var purchases = new IapPackageCollectionPersistence(_purchases, _shell.Owner);
        return (new NoAdsOfferTriggerPersistence(_section, purchases, _shell.Scheduler, _shell.Owner), purchases);
    }

    [Fact]
    public void The_last_purchase_time_survives_starts_and_moves_to_now_only_when_a_purchase_is_counted()
    {
        // Eleven days before the fixture's clock, so a time taken from a start cannot be mistaken
        // for it.
        var bought = new DateTime(2030, 4, 20, 8, 0, 0, DateTimeKind.Utc);
        _section.LastIapPurchaseTimestamp = SerializableTimestamp.Of(bought);

        var (trigger, purchases) = Start();
        _shell.Run(TimeSpan.FromDays(4));
        Assert.Equal(bought, trigger.LastIapPurchaseDateTime);
        Assert.Equal(bought, _section.LastIapPurchaseTimestamp.Time);

        // A second start days later still reads the purchase, not the start.
        Assert.Equal(bought, Start().Trigger.LastIapPurchaseDateTime);

        purchases.RegisterConsumableIapPurchase();
        // No time is stepped after the purchase, so the new time has to be set during the call.
        Assert.Equal(_shell.Now, trigger.LastIapPurchaseDateTime);
        Assert.Equal(_shell.Now, _section.LastIapPurchaseTimestamp.Time);
        Assert.Equal(_shell.Now, Start().Trigger.LastIapPurchaseDateTime);
    }

    [Fact]
    public void The_watched_count_is_written_through_and_read_back_at_the_next_start()
    {
        var (trigger, _) = Start();
        trigger.WatchedVideosCount.Value = 7;
        Assert.Equal(7, _section.WatchedVideosCount);
        Assert.Equal(7, Start().Trigger.WatchedVideosCount.Value);
        // With no purchase stored, the time reads as DateTime.MinValue.
        Assert.Equal(DateTime.MinValue, Start().Trigger.LastIapPurchaseDateTime);
    }
}
