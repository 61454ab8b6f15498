/*
 * Builds a row from an icon and a left-aligned label, then lets the caller fill it through
 * properties that act directly on those elements. Nothing is cached here, so the getters of
 * Visible and Text report whatever the elements hold at that moment.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>One stat row of the item card: its icon, the figure and what the next level adds.</summary>
public sealed class StatDescriptionItemView
{
    public StatDescriptionItemView()
    {
        // The Info picture only fills the slot until IconSprite is set.
        IconElement = Kit.Icon(IconName.Info, Sizes.SmallIcon);
        TextLabel = Kit.Text(string.Empty, TextLooks.Figure with { Align = Engine.Text.TextAlign.Left }).Grow();
        Root = Kit.Row(IconElement, TextLabel);
        Root.Name = "StatRow";
        Root.Height = Sizes.SmallIcon;
        Root.Fit = Fit.None;
    }

    public Element Root { get; }

    public Icon IconElement { get; }

    public Label TextLabel { get; }

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }

    public IconName IconSprite
    {
        set => IconElement.Sprite = Icons.Get(value);
    }

    public string Text
    {
        get => TextLabel.Text;
        set => TextLabel.Text = value;
    }
}
