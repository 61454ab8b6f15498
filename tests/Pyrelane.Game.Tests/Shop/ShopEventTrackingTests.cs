/*
 * Checks which sale counts as current for a theme and how the countdowns over it behave. Sales are
 * added by hand to a ShopEventWorld, whose clock is then run forward, and the tracking models are
 * read at chosen seconds. The last test puts a shop section's timer on top of the same models, so
 * its value comes from the world's sales as well.
 */
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Tests.Shop;

public sealed class ShopEventTrackingTests
{
    [Fact]
    public void The_earliest_unfinished_sale_is_current_once_started_and_the_next_follows_at_its_end_without_a_change()
    {
        var world = new ShopEventWorld();
        world.Add("a", ShopEventTheme.Generic, start: 10, end: 100);
        world.Add("b", ShopEventTheme.Generic, start: 50, end: 200);
        world.Add("inside", ShopEventTheme.Generic, start: 60, end: 80);
        world.Add("xmas", ShopEventTheme.Christmas, start: 300, end: 400);
        Assert.Null(world.Current(ShopEventTheme.Generic));
        world.RunTo(11);
        Assert.Equal("a", world.Current(ShopEventTheme.Generic));
        // The sale called inside has started at 60, but a started earlier and has not ended, so a
        // stays current. Inside ends at 80 and therefore never gets its turn.
        world.RunTo(70);
        Assert.Equal("a", world.Current(ShopEventTheme.Generic));
        // No sale is added or removed here; passing a's end at 100 is enough to bring up b, which
        // has been running since 50.
        world.RunTo(101);
        Assert.Equal("b", world.Current(ShopEventTheme.Generic));
        Assert.Null(world.Current(ShopEventTheme.Christmas));
        world.RunTo(201);
        Assert.Null(world.Current(ShopEventTheme.Generic));
        world.RunTo(301);
        Assert.Equal("xmas", world.Current(ShopEventTheme.Christmas));
    }

    [Fact]
    public void The_time_remaining_waits_for_a_sale_and_a_tick_and_runs_below_zero_after_the_end()
    {
        var world = new ShopEventWorld();
        var remaining = world.GetEventTrackingModel(ShopEventTheme.Generic).TimeRemaining;
        world.RunTo(5);
        Assert.False(remaining.Value.IsPresent);
        world.Add("a", ShopEventTheme.Generic, start: 0, end: 20);
        // The sale ends at 20 and the clock stands at 5, which leaves 15.
        Assert.Equal(15, remaining.Value.ValueOr(double.NaN), precision: 3);
        world.RunTo(25);
        Assert.Null(world.Current(ShopEventTheme.Generic));
        Assert.True(remaining.Value.ValueOr(double.NaN) < 0);
    }

    [Fact]
    public void A_sale_sections_countdown_follows_its_themes_current_sale_and_reads_0_while_none_is_current()
    {
        var world = new ShopEventWorld();
        var timers = new ShopEventShopSectionTimerModel.Factory(ShippedShop.Main(), world);
        var left = new List<double>();
        // The subscription delivers a value at once, so the list already holds a 0 before any sale
        // exists.
        using var subscription = timers.Create(ShopSection.GenericDiscounts).TimeRemaining.Subscribe(left.Add);
        Assert.Equal([0], left);
        world.RunTo(5);
        world.Add("xmas", ShopEventTheme.Christmas, start: 0, end: 50);
        world.Add("a", ShopEventTheme.Generic, start: 0, end: 20);
        // The Christmas sale would leave 45 seconds; reading 15 shows that the section follows its
        // own theme.
        Assert.Equal(15, left[^1], precision: 3);
        world.RunTo(19.5);
        Assert.InRange(left[^1], 0, 1.5);
        world.RunTo(25);
        // The item countdown runs on below zero; the section's has no current sale and reads 0.
        Assert.True(world.GetEventTrackingModel(ShopEventTheme.Generic).TimeRemaining.Value.ValueOr(0) < 0);
        Assert.Equal(0, left[^1]);
        // The Gems section belongs to no sale theme, so asking for a timer for it throws.
        Assert.Throws<ArgumentException>(() => timers.Create(ShopSection.Gems));
    }
}
