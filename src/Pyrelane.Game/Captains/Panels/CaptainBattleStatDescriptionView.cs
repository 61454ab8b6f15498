/*
 * Stacks one line per battle stat in a box coloured by rarity. The lines are made once with the
 * view and stay empty until CaptainBattleStats fills them, looking each up by its stat, so the box
 * holds layout and colours but no figures of its own.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>The five battle figures of a captain, one line each.</summary>
public sealed class CaptainBattleStatDescriptionView : Box
{
    public CaptainBattleStatDescriptionView()
    {
        Name = "BattleStats";
        CornerRadius = Sizes.CardRadius;
        OutlineWidth = Sizes.Outline;
        Padding = Insets.All(Sizes.Gap);
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        // The enum drives the lines, in the order of its values, so a new stat gets a line here by
        // itself; its icon and value still have to be given in CaptainBattleStats.
        Items = [.. Enum.GetValues<CaptainBattleStatType>().Select(static t => new CaptainBattleStatDescriptionItemView(t))];
        foreach (var item in Items)
            Add(item);
    }

    public IReadOnlyList<CaptainBattleStatDescriptionItemView> Items { get; }

    /// <exception cref="InvalidOperationException">No line of that type.</exception>
    public CaptainBattleStatDescriptionItemView GetItem(CaptainBattleStatType statType) => Items.First(i => i.StatType == statType);

    public void SetRarityColor(RarityColorSettings colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Color = colors.CardDescriptionBackgroundColor;
        OutlineColor = colors.FrameColor;
    }
}
