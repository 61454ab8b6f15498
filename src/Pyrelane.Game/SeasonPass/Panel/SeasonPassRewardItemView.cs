using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>One reward of one level: its picture and amount, with stars while it waits, a tick once claimed and a lock without the pass.</summary>
public sealed class SeasonPassRewardItemView : Element
{
    private const float FadedAlpha = 0.45f;

    public SeasonPassRewardItemView()
    {
        Name = "SeasonPassReward";
        Fit = Fit.Both;
        ItemButton = Kit.Tile(IconName.Gem, string.Empty);
        ItemButton.Name = "RewardButton";
        Stars = Kit.Icon(IconName.Star);
        Stars.Name = "Stars";
        Lock = Kit.Icon(IconName.Lock);
        Lock.Name = "Lock";
        Collected = Kit.Icon(IconName.Check);
        Collected.Name = "Collected";
        Marks = Kit.Row(Stars, Lock, Collected);
        Marks.Name = "Marks";
        Add(Kit.Column(ItemButton, Marks));
    }

    public Tile ItemButton { get; }

    public Icon Stars { get; }

    public Icon Lock { get; }

    public Icon Collected { get; }

    public Element Marks { get; }

    public SeasonPassRewardTierState State { get; private set; }

    public bool IsLocked { get; private set; }

    public IconName RewardSprite
    {
        set => ItemButton.Icon = Icons.Get(value);
    }

    public string RewardCount
    {
        get => ItemButton.Label!.Text;
        set => ItemButton.Label!.Text = value;
    }

    /// <summary>Only a reached reward that is not locked can be tapped to claim; the others report their taps as not interactable.</summary>
    public void SetState(SeasonPassRewardTierState state, bool isLocked)
    {
        (State, IsLocked) = (state, isLocked);
        var achieved = state == SeasonPassRewardTierState.Achieved;
        ItemButton.Interactable = achieved && !isLocked;
        ItemButton.Selected = achieved && !isLocked;
        Collected.Visible = state == SeasonPassRewardTierState.Claimed;
        Stars.Visible = achieved;
        Lock.Visible = isLocked;
        ItemButton.IconElement!.Visible = state != SeasonPassRewardTierState.Claimed;
        ItemButton.Alpha = state == SeasonPassRewardTierState.NotAchieved || (achieved && isLocked) ? FadedAlpha : 1;
    }
}
