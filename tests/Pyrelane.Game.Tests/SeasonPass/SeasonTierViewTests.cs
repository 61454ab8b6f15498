/*
 * Builds the season's views without a game and checks where their parts land and which pictures
 * they show. Each test adds a view to a layer of an InterfaceRoot, sets its content, and calls
 * Update(0) to lay it out before reading any CanvasBounds. Bounds read before that update, or
 * after a change without another one, would not show the new layout.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.Panel;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>How a level's two reward tiles look side by side as their states change, and where the season's lists put their tiles.</summary>
public sealed class SeasonTierViewTests
{
    /// <summary>
    /// The cases mix claimed, achieved and locked tiles, since the marks of one tile must not push
    /// it out of line with its neighbour. Only the free reward is ever claimed here.
    /// </summary>
    [Theory]
    [InlineData(SeasonPassRewardTierState.Claimed, false, SeasonPassRewardTierState.Achieved, true)]
    [InlineData(SeasonPassRewardTierState.NotAchieved, false, SeasonPassRewardTierState.Achieved, false)]
    [InlineData(SeasonPassRewardTierState.Claimed, false, SeasonPassRewardTierState.NotAchieved, true)]
    public void The_two_rewards_stand_level_whatever_marks_show_and_a_claimed_one_shows_a_tick_in_place_of_its_picture(
        SeasonPassRewardTierState free, bool freeLocked, SeasonPassRewardTierState premium, bool premiumLocked)
    {
        var tier = new SeasonPassTierItemView();
        var root = new InterfaceRoot();
        root.Layer(UiLayer.Panels).Add(tier);
        // Chest and gem differ, so a picture that ends up on the wrong tile is noticed.
        tier.FreeLaneRewardItem.RewardSprite = Icons.Get(IconName.Chest);
        tier.PremiumLaneRewardItem.RewardSprite = Icons.Get(IconName.Gem);

        tier.FreeLaneRewardItem.SetState(free, freeLocked);
        tier.PremiumLaneRewardItem.SetState(premium, premiumLocked);
        root.Update(0);

        // Equal to three decimals: a mark that takes up space in one tile only would shift its
        // button and fail here.
        Assert.Equal(tier.PremiumLaneRewardItem.ItemButton.CanvasBounds.Y, tier.FreeLaneRewardItem.ItemButton.CanvasBounds.Y, 3);
        // The expected picture follows the free tile's state; the premium one keeps its gem in all
        // three cases.
        var picture = free == SeasonPassRewardTierState.Claimed ? IconName.Check : IconName.Chest;
        // Compares references, which relies on Icons.Get handing back the same sprite for the same
        // name.
        Assert.Same(Icons.Get(picture), tier.FreeLaneRewardItem.ItemButton.IconElement!.Sprite);
        Assert.Same(Icons.Get(IconName.Gem), tier.PremiumLaneRewardItem.ItemButton.IconElement!.Sprite);

        // The reward's picture comes back when the tile shows an unclaimed reward again, as a new season's does.
        tier.FreeLaneRewardItem.SetState(SeasonPassRewardTierState.Achieved, false);
        Assert.Same(Icons.Get(IconName.Chest), tier.FreeLaneRewardItem.ItemButton.IconElement!.Sprite);
    }

    /// <summary>
    /// The width is set by hand, well beyond what two tiles need, so that the placing within each
    /// half can be seen.
    /// </summary>
    [Fact]
    public void Each_road_has_half_of_a_wide_tier_with_its_reward_in_the_middle_of_it()
    {
        var tier = new SeasonPassTierItemView { Width = 800 };
        var root = new InterfaceRoot();
        root.Layer(UiLayer.Panels).Add(tier);
        root.Update(0);

        var bounds = tier.CanvasBounds;
        var free = tier.FreeLaneRewardItem.ItemButton.CanvasBounds;
        var premium = tier.PremiumLaneRewardItem.ItemButton.CanvasBounds;
        // The free reward stands as far from the tier's left edge as the premium one from its right, each in its half.
        Assert.Equal(free.Center.X - bounds.X, bounds.Right - premium.Center.X, 1);
        // For a tier from 0 to 800 the free reward's centre must lie between 100 and 300, around
        // the middle of its half at 200. The mirror check alone would also pass with both rewards
        // pressed together in the centre.
        Assert.InRange(free.Center.X, bounds.X + (bounds.Width / 8), bounds.Center.X - (bounds.Width / 8));
    }

    /// <summary>
    /// Runs the same check on the offer panel and on the announcement panel, which fill their
    /// strips in different ways.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_arrow_of_a_reward_strip_stands_over_its_tiles_at_either_end_or_between(bool offer)
    {
        var root = new InterfaceRoot(1280, 800);
        // Both panels have a strip and two arrows, so these are picked out here and the check
        // below needs no knowledge of the panel.
        ScrollView strip;
        Element backward, forward;
        if (offer)
        {
            var view = new SeasonPassOfferPanelView { Visible = true };
            root.Layer(UiLayer.Panels).Add(view);
            // Twelve tiles, as in the other branch, to overflow the strip on a canvas 1280 wide.
            for (var i = 0; i < 12; i++)
                view.AddReward(IconName.Gem, "x10");
            (strip, backward, forward) = (view.RewardsScrollRect, view.RewardsBackwardButton, view.RewardsForwardButton);
        }
        else
        {
            var view = new SeasonPassAnnouncementPanelView { Visible = true };
            root.Layer(UiLayer.Panels).Add(view);
            view.ShowRewards(Enumerable.Repeat((IconName.Gem, "x10"), 12));
            (strip, backward, forward) = (view.RewardsScrollRect, view.RewardsBackwardButton, view.RewardsForwardButton);
        }

        root.Update(0);
        // Guards the test itself: with nothing to scroll, the loop would look at one offset three
        // times and prove nothing.
        Assert.True(strip.MaxOffset > 0, "the tiles fit, so no arrow would show");
        // Start, middle and end, because an arrow may be shown or hidden depending on how far the
        // strip is scrolled.
        foreach (var offset in new[] { 0, strip.MaxOffset / 2, strip.MaxOffset })
        {
            strip.Offset = offset;
            // The new offset reaches the bounds only through another update.
            root.Update(0);
            var shown = strip.CanvasBounds;
            foreach (var arrow in new[] { backward, forward })
            {
                var a = arrow.CanvasBounds;
                // An arrow passes when it lies wholly left or wholly right of the visible strip,
                // with half a unit allowed for rounding. With the strip from 100 to 500, an arrow
                // may end at 100.5 or begin at 499.5.
                Assert.True(a.Right <= shown.X + 0.5f || a.X >= shown.Right - 0.5f,
                    $"{arrow.Name} at {a} stands over the tiles shown in {shown} at offset {offset}");
            }
        }
    }
}
