/*
 * Follows the hiring model of the garage through one hire and the firings after it. Staff are
 * hired and fired as whole crews of four, and each change must reach the savegame, the wages and
 * the cash together.
 */
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Tests.Operations;

public sealed class HiringTests
{
    [Fact]
    public void A_hire_pays_once_for_a_whole_crew_and_firing_takes_the_first_free_crew_but_never_the_last()
    {
        using var rig = new OperationsRig(RigSavegame.New(operators: 0), s =>
        {
            s.Set(StatType.PhoneAmount, 0);
            // The fraction is dropped, giving a maximum of 6. The hire still takes the total from
            // 4 to 8, so the limit does not cut a crew short.
            s.Set(StatType.FirefighterSlotsAmount, 6.9);
        });
        var hiring = rig.Station.StaffHiringModelPool.GetModel(AreaType.Garage);
        var cash = rig.Resolve<ICashPersistence>();
        Assert.False(hiring.CanHire.Value);
        Assert.False(hiring.CanFire.Value);
        Assert.Equal(6, hiring.MaxAmount.Value);

        // The price of a crew is exactly 100, as the cash of zero after the hire shows.
        cash.Cash.Value = 100;
        Assert.True(hiring.CanHire.Value);
        hiring.Hire();

        Assert.Equal(0, rig.Cash);
        Assert.Equal(8, hiring.HiredAmount.Value);
        Assert.Equal(8, rig.Savegame.Station.Staff[(int)AreaType.Garage].StaffAmount);
        Assert.Equal(8 * 15, hiring.TotalWages.Value);
        Assert.True(hiring.CanFire.Value);
        var firstFour = rig.Firefighters.Take(4).ToList();

        hiring.Fire();

        Assert.Equal(4, hiring.HiredAmount.Value);
        Assert.DoesNotContain(rig.Firefighters, firstFour.Contains);
        Assert.Equal(4, rig.Savegame.Station.Staff[(int)AreaType.Garage].StaffAmount);
        // Both calls are refused with a logged error and no exception: one crew is left to fire,
        // and no cash to hire with.
        hiring.Fire();
        hiring.Hire();
        Assert.Equal(["Cannot fire Emergency Staff", "Cannot hire Emergency Staff"], rig.Logger.Errors);
        Assert.Equal(4, rig.Firefighters.Count);
    }
}
