/*
 * Checks the shipped cat rescue configuration and the street spots against the rules the event
 * relies on. The first test reads the configuration's limits and passes its window to the same
 * range check the model offers, and the second asks for spots opposite a single building.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Game.CatRescue;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Panel;
using Pyrelane.Game.Economy.StreetEvents;

namespace Pyrelane.Game.Tests.CatRescue;

/// <summary>What the shipped cat rescue promises a player, whenever and wherever the day is played.</summary>
public sealed class CatRescueContentTests
{
    private static readonly CatRescueConfig _shipped = CatRescueConfig.Shipped;

    [Fact]
    public void The_window_covers_the_whole_local_day_without_running_over_midnight_and_the_label_names_what_the_video_pays()
    {
        Assert.Equal(TimeSpan.Zero, _shipped.StartEventTime);
        Assert.Equal(new TimeSpan(23, 59, 59), _shipped.EndEventTime);
        Assert.InRange(_shipped.MaxEventParticipationTime, _shipped.StartEventTime, _shipped.EndEventTime);
        Assert.True(_shipped.RequiredCatCollectionCount > 0);
        Assert.True(_shipped.MinTotalMainMapUpgrades > 0);
        // The multiplier in the configuration and the panel's own factor are separate values, so
        // changing one without the other fails here.
        Assert.Equal(CatRescuePanelController.VideoGrantFactor, _shipped.AdMultiplier);
        // Tries 00:00 to 23:00, which all lie between 00:00:00 and 23:59:59.
        foreach (var hour in Enumerable.Range(0, 24))
            Assert.True(CatRescueModel.IsCurrentTimeInRange(TimeSpan.FromHours(hour), _shipped.StartEventTime, _shipped.EndEventTime));
    }

    [Fact]
    public void A_city_with_its_first_station_alone_already_has_a_cat_in_a_tree_across_the_street()
    {
        var first = new Bounds(new Vector3(0, 0, -10), new Vector3(12, 3, 9));

        Assert.Contains(StreetSpots.Across([first]), s => s.Type == ClickableEventType.CatInTree);
    }
}
