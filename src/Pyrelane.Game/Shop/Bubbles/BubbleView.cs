using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A shop offer's bubble in the HUD's column: an icon and a short label on one button.</summary>
public class BubbleView : Element
{
    public BubbleView()
    {
        Name = "ShopBubble";
        Fit = Fit.Both;
        Add(Button = Kit.HudButton(IconName.Shop, string.Empty, ButtonLook.Accent));
    }

    public KitButton Button { get; }

    public IconName Icon
    {
        set => Button.IconElement!.Sprite = Icons.Get(value);
    }

    public string LabelText
    {
        get => Button.Label!.Text;
        set => Button.LabelText = value;
    }

    public bool IsVisible
    {
        get => Visible;
        set => Visible = value;
    }
}
