/*
 * Lays an icon and an amount side by side, sized to their content. TaskRewardDisplayController
 * spawns the view from a pool and sets both properties, replacing the cash icon and empty text it
 * starts with.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>A reward's icon and amount.</summary>
public sealed class TaskRewardDisplayView : Element
{
    private readonly Icon _icon;
    private readonly Label _amount;

    public TaskRewardDisplayView()
    {
        Name = "TaskRewardDisplay";
        Fit = Fit.Both;
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Center);
        _icon = Kit.Icon(IconName.Cash, Sizes.Icon);
        _amount = Kit.Text(string.Empty, TextLooks.DarkPrice);
        _amount.Name = "TaskRewardAmount";
        Add(_icon, _amount);
    }

    public IconName RewardIcon
    {
        set => _icon.Sprite = Icons.Get(value);
    }

    /// <summary>
    /// Expects finished text; the controller shortens the number with NumberFormatter first.
    /// </summary>
    public string RewardAmount
    {
        get => _amount.Text;
        set => _amount.Text = value;
    }
}
