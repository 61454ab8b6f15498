using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.SeasonPass.Panel;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>How a level's two reward tiles look side by side as their states change.</summary>
public sealed class SeasonTierViewTests
{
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
        tier.FreeLaneRewardItem.RewardSprite = IconName.Chest;
        tier.PremiumLaneRewardItem.RewardSprite = IconName.Gem;

        tier.FreeLaneRewardItem.SetState(free, freeLocked);
        tier.PremiumLaneRewardItem.SetState(premium, premiumLocked);
        root.Update(0);

        Assert.Equal(tier.PremiumLaneRewardItem.ItemButton.CanvasBounds.Y, tier.FreeLaneRewardItem.ItemButton.CanvasBounds.Y, 3);
        var picture = free == SeasonPassRewardTierState.Claimed ? IconName.Check : IconName.Chest;
        Assert.Same(Icons.Get(picture), tier.FreeLaneRewardItem.ItemButton.IconElement!.Sprite);
        Assert.Same(Icons.Get(IconName.Gem), tier.PremiumLaneRewardItem.ItemButton.IconElement!.Sprite);

        // The reward's picture comes back when the tile shows an unclaimed reward again, as a new season's does.
        tier.FreeLaneRewardItem.SetState(SeasonPassRewardTierState.Achieved, false);
        Assert.Same(Icons.Get(IconName.Chest), tier.FreeLaneRewardItem.ItemButton.IconElement!.Sprite);
    }
}
