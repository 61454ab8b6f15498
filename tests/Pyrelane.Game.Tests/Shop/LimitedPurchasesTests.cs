/*
 * Checks the counters that cap how often a package can be bought, both for packages limited for
 * good and for packages limited within one sale. A model is built over a persistence object that
 * writes to a savegame, with the sales and the clock coming from a shared ShopEventWorld. Building
 * a second model over the same savegame plays the part of the next level, which shows what was
 * stored and what was only held in memory. The first tests cover the real-money side, and the
 * theory runs the same purchases through the gem side too.
 */
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;
using Pyrelane.Game.Shop.Limited;

namespace Pyrelane.Game.Tests.Shop;

public sealed class LimitedPurchasesTests
{
    private const int ForGood = 13;
    private const int SalePack = 40;

    private readonly ShopEventWorld _world = new();
    private readonly IapSavegame _savegame = new();

    /// <summary>
    /// SalePack counts per sale because it is listed among the Generic theme's event packages;
    /// ForGood is in no such list, so its count never starts over. The limits are 1 and 3.
    /// </summary>
    private static ShopPackagesConfig Settings => new(
        [], [], shopEventPackages: [new ShopEventPackageSettings(ShopEventTheme.Generic, [SalePack], [])],
        limitedPurchasesIapPackageSettings: [new LimitedPurchasesIapPackageSettings(ForGood, 1), new LimitedPurchasesIapPackageSettings(SalePack, 3)]);

    /// <summary>
    /// Each call makes a fresh model over the same _savegame, so any count a second model reports
    /// must have been read back from storage. Initialize has to run before the model is used.
    /// </summary>
    private LimitedPurchasesIapModel NewLevel()
    {
        var model = new LimitedPurchasesIapModel(
            new LimitedPurchasesIapPersistence(_savegame, _world.Shell.Owner), Settings, _world, _world.Shell.Logger, _world.Shell.Owner);
        model.Initialize();
        return model;
    }

    [Fact]
    public void A_package_limited_for_good_counts_over_the_savegame()
    {
        var model = NewLevel();
        model.OnPurchaseComplete(ForGood);
        Assert.Equal(new LimitedPurchasesProgress(1, 1), model.GetProgressByPurchasableId(ForGood).Value);
        Assert.False(model.GetProgressByPurchasableId(ForGood).Value.CanPurchase);
        Assert.Equal(1, NewLevel().GetAmountPurchasedByPurchasableId(ForGood).Value);
        Assert.Equal(1, _savegame.LimitedPurchases.AmountPurchasedByIapId[ForGood]);
    }

    [Fact]
    public void A_sale_package_counts_within_each_sale_reads_0_between_them_and_old_sales_leave_the_savegame_at_the_next_level()
    {
        _world.Add("sale-a", ShopEventTheme.Generic, start: 0, end: 100);
        _world.Add("sale-b", ShopEventTheme.Generic, start: 200, end: 300);
        // One second in, sale-a has started, so the two purchases below are booked to it and give
        // 2 of 3.
        _world.RunTo(1);
        var model = NewLevel();
        model.OnPurchaseComplete(SalePack);
        model.OnPurchaseComplete(SalePack);
        Assert.Equal(new LimitedPurchasesProgress(2, 3), model.GetProgressByPurchasableId(SalePack).Value);
        Assert.Equal(2, NewLevel().GetAmountPurchasedByPurchasableId(SalePack).Value);
        Assert.Contains(_savegame.LimitedPurchases.AmountPurchasedByShopEventIapId, r => r.ShopEventId == "sale-a");

        // Second 150 lies after sale-a's end at 100 and before sale-b's start at 200. The count
        // reads 0, and a purchase made now is logged as an error.
        _world.RunTo(150);
        Assert.Equal(0, model.GetAmountPurchasedByPurchasableId(SalePack).Value);
        model.OnPurchaseComplete(SalePack);
        Assert.Contains("Purchasable ID 40 was purchased when no shop event for it was active", _world.Shell.Logger.Errors);

        // Sale-b is now running and still reads 0, so neither sale-a's two purchases nor the one
        // made between the sales carries over.
        _world.RunTo(201);
        Assert.Equal(0, model.GetAmountPurchasedByPurchasableId(SalePack).Value);
        model.OnPurchaseComplete(SalePack);
        Assert.Equal(1, model.GetAmountPurchasedByPurchasableId(SalePack).Value);
        // The model is built only for its effect on the savegame: initializing it drops the
        // finished sale-a's record and keeps that of the running sale-b.
        NewLevel();
        Assert.DoesNotContain(_savegame.LimitedPurchases.AmountPurchasedByShopEventIapId, r => r.ShopEventId == "sale-a");
        Assert.Contains(_savegame.LimitedPurchases.AmountPurchasedByShopEventIapId, r => r.ShopEventId == "sale-b" && r.AmountPurchased == 1);
    }

    /// <summary>Both currencies' counters, each over its own record of the savegame, as the stored form names them.</summary>
    public static TheoryData<string> Sides => ["real money", "gems"];

    [Theory]
    [MemberData(nameof(Sides))]
    public void Each_side_stores_its_counts_in_its_own_record_under_its_own_ids(string side)
    {
        // Both savegames exist in each run, so the one not under test can be checked for stray
        // records at the end.
        var iap = new IapSavegame();
        var igp = new IgpSavegame();
        // Both currencies use the same two package ids, so only the record they land in tells them
        // apart. The limit of 5 stays above the one and two purchases made below.
        var settings = new ShopPackagesConfig(
            [], [], shopEventPackages: [new ShopEventPackageSettings(ShopEventTheme.Generic, [SalePack], [SalePack])],
            limitedPurchasesIapPackageSettings: [new LimitedPurchasesIapPackageSettings(ForGood, 5), new LimitedPurchasesIapPackageSettings(SalePack, 5)],
            limitedPurchasesIgpPackageSettings: [new LimitedPurchasesIgpPackageSettings(ForGood, 5), new LimitedPurchasesIgpPackageSettings(SalePack, 5)]);
        _world.Add("sale-a", ShopEventTheme.Generic, start: 0, end: 100);
        _world.RunTo(1);
        LimitedPurchasesModel model = side == "gems"
            ? new LimitedPurchasesIgpModel(new LimitedPurchasesIgpPersistence(igp, _world.Shell.Owner), settings, _world, _world.Shell.Logger, _world.Shell.Owner)
            : new LimitedPurchasesIapModel(new LimitedPurchasesIapPersistence(iap, _world.Shell.Owner), settings, _world, _world.Shell.Logger, _world.Shell.Owner);
        model.Initialize();

        model.OnPurchaseComplete(ForGood);
        model.OnPurchaseComplete(SalePack);
        model.OnPurchaseComplete(SalePack);

        // The two sides name their id fields differently, so each is projected to the same unnamed
        // shape: permanent counts first, then sale, package and amount.
        var stored = side == "gems"
            ? (igp.LimitedPurchases.AmountPurchasedByIgpId, igp.LimitedPurchases.AmountPurchasedByShopEventIgpId.Select(r => (r.ShopEventId, r.IgpId, r.AmountPurchased)))
            : (iap.LimitedPurchases.AmountPurchasedByIapId, iap.LimitedPurchases.AmountPurchasedByShopEventIapId.Select(r => (r.ShopEventId, r.IapId, r.AmountPurchased)));
        Assert.Equal(new Dictionary<int, int> { [ForGood] = 1 }, stored.Item1);
        Assert.Equal([("sale-a", SalePack, 2)], stored.Item2);
        var other = side == "gems" ? iap.LimitedPurchases.AmountPurchasedByIapId.Count + iap.LimitedPurchases.AmountPurchasedByShopEventIapId.Count
            : igp.LimitedPurchases.AmountPurchasedByIgpId.Count + igp.LimitedPurchases.AmountPurchasedByShopEventIgpId.Count;
        Assert.Equal(0, other);
    }
}
