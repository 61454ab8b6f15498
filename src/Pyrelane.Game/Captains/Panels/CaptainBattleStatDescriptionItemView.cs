/*
 * Lays out one battle figure as a row of icon, name and value, tied for life to the stat it is
 * built for. It starts with empty texts, and CaptainBattleStats later finds the line by its stat
 * and fills it.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>One battle figure: its icon, name and value.</summary>
public sealed class CaptainBattleStatDescriptionItemView : Element
{
    public CaptainBattleStatDescriptionItemView(CaptainBattleStatType statType)
    {
        StatType = statType;
        Name = "Stat" + statType;
        Fit = Fit.Height;
        Layout = StackLayout.Row(Sizes.SmallGap);
        // The flame only holds the place until the stat's own icon is set.
        IconElement = Kit.Icon(IconName.Flame, Sizes.SmallIcon);
        NameText = Kit.Text(string.Empty, TextLooks.Muted);
        ValueText = Kit.Text(string.Empty, TextLooks.Figure);
        // The name takes the spare width, which pushes the value to the row's far end.
        Add(IconElement, NameText.Grow(), ValueText);
    }

    public CaptainBattleStatType StatType { get; }

    public Icon IconElement { get; }

    public Label NameText { get; }

    public Label ValueText { get; }
}
