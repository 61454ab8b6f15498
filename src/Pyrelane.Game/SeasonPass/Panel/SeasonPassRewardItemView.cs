using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// One reward of one level: its picture and amount, with stars while it waits and a lock without the pass; once
/// claimed, the tile shows a tick in place of the reward's picture.
/// </summary>
public sealed class SeasonPassRewardItemView : Element
{
    private const float FadedAlpha = 0.45f;
    private Sprite _reward = Icons.Get(IconName.Gem);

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
        Marks = Kit.CentredRow(Stars, Lock);
        Marks.Name = "Marks";
        Add(Kit.Column(ItemButton, Marks));
    }

    public Tile ItemButton { get; }

    public Icon Stars { get; }

    public Icon Lock { get; }

    public Element Marks { get; }

    public SeasonPassRewardTierState State { get; private set; }

    public bool IsLocked { get; private set; }

    public Sprite RewardSprite
    {
        set
        {
            _reward = value;
            ShowPicture();
        }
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
        Stars.Visible = achieved;
        Lock.Visible = isLocked;
        ShowPicture();
        ItemButton.Alpha = state == SeasonPassRewardTierState.NotAchieved || (achieved && isLocked) ? FadedAlpha : 1;
    }

    private void ShowPicture() => ItemButton.Icon = State == SeasonPassRewardTierState.Claimed ? Icons.Get(IconName.Check) : _reward;
}
