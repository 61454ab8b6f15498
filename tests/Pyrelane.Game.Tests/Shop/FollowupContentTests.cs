/*
 * Reads the shipped tables and shop settings and checks that the follow-up offers in them can be
 * sold. The test joins package, item and reward rows by id, then calls OpenerOf for each pair of
 * offer and theme, which walks back from the offer to the captain that starts its chain. A failure
 * here points at the shipped data, and the messages name the package at fault.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Followup;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Tests.GameData;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Game.Tests.Shop;

/// <summary>
/// The shipped follow-up offers: each has its settings, a price at the store and lasting rewards a real-money package
/// may grant; each is opened in every event theme, by that theme's captain or by a follow-up offer that is, and sold in
/// the event shop's section beside what opens it.
/// </summary>
public sealed class FollowupContentTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    [Fact]
    public void Every_follow_up_offer_is_set_up_priced_and_opened_in_each_theme_by_its_captain_or_an_offer_so_opened_in_its_section()
    {
        var rows = _tables.Rows<IapPackagesEntity, IapPackagesEntity.Param>().ToDictionary(static r => r.IapId);
        var followups = rows.Values.Where(static r => r.IapType == (int)IapType.Followup).Select(static r => r.IapId).ToList();
        // Without this an empty table would let the loop below pass with nothing checked.
        Assert.NotEmpty(followups);
        var settings = ShippedShop.Packages();
        var section = ShippedShop.Event().GetSectionSettings(ShopSection.Captains);
        var items = _tables.Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(static i => i.GameItemId);
        var rewards = _tables.Rows<IapToGameItemsEntity, IapToGameItemsEntity.Param>().ToLookup(static r => r.IapId);
        // Kinds that a follow-up paid for with real money must not grant; the offer is meant to
        // hold lasting rewards.
        GameItemType[] notForMoney = [GameItemType.Chests, GameItemType.Boost, GameItemType.InstantCash, GameItemType.Cash];

        foreach (var id in followups)
        {
            Assert.True(settings.TryGetFollowupIapOfferSettings(id, out _), $"the follow-up {id} has no settings");
            Assert.Equal(0, rows[id].IngameProductType);
            Assert.True(StorePriceList.Shipped.TryGet(rows[id].PlayStoreId, out _), $"the store has no price for {id}");
            Assert.NotEmpty(rewards[id]);
            Assert.All(rewards[id], r => Assert.DoesNotContain((GameItemType)items[r.GameItemId].GameItemType, notForMoney));
            Assert.Contains(id, section.IapIds);
            foreach (var theme in Enum.GetValues<EventTheme>())
            {
                var opener = OpenerOf(id, theme, settings, rows);
                // The opener must be in the same section as the offer, or a player would see the
                // offer's section without the purchase that opens it.
                Assert.Contains(opener, section.IapIds);
                // TryGet comes first because captain is only meaningful when it succeeds; the
                // theme must match too, since a captain of another event would not open the offer
                // here.
                Assert.True(settings.TryGetCaptainIapOfferSettings(opener, out var captain) && captain.EventThemeRequirement == theme,
                    $"the follow-up {id} is not opened by the {theme} captain");
            }
        }
    }

    /// <summary>The premium captain whose purchase starts the chain of offers that opens <paramref name="iapId"/> in the theme.</summary>
    private static int OpenerOf(int iapId, EventTheme theme, IShopPackagesConfig settings, Dictionary<int, IapPackagesEntity.Param> rows)
    {
        // Holds the follow-ups already passed, so that offers opening each other fail the test
        // instead of looping for ever.
        var seen = new HashSet<int>();
        var id = iapId;
        while (rows[id].IapType == (int)IapType.Followup)
        {
            Assert.True(seen.Add(id), $"the follow-ups opening {iapId} go round in a circle");
            Assert.True(settings.TryGetFollowupIapOfferSettings(id, out var followup), $"the follow-up {id} has no settings");
            // One step back along the chain. An offer that follows another package names it
            // directly, whatever the theme; an offer that follows a captain has one per theme, and
            // a theme it leaves out ends the test with a message.
            id = followup.AvailabilityType == FollowupIapAvailabilityType.AfterIapId
                ? followup.UnlocksAfterIapId
                : followup.GetEventCaptainSettings(theme).Match(static c => c.IapId, () => throw new Xunit.Sdk.XunitException($"{id} names no {theme} captain"));
            // Checked before the loop condition reads rows[id], which would otherwise throw
            // without saying which chain is broken.
            Assert.True(rows.ContainsKey(id), $"the follow-up chain of {iapId} names the unknown package {id}");
        }

        // The loop ends at the first package that is not a follow-up, which might be of another
        // type, so the end of the chain is checked as well.
        Assert.Equal((int)IapType.PremiumCaptain, rows[id].IapType);
        return id;
    }
}
