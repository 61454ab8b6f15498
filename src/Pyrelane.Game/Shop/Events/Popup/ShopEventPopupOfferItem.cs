/*
 * Builds one offer card as a picture stacked over a paragraph, then lets its creator fill it
 * through two write-only properties that pass their values on to those child elements.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>One offer of a sale's greeting: its picture over its text.</summary>
public sealed class ShopEventPopupOfferItem : Element
{
    public ShopEventPopupOfferItem()
    {
        Name = "ShopEventOffer";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        // The gem and the empty text stand only until Image and Description are set.
        Picture = Kit.Icon(IconName.Gem, Sizes.LargeIcon);
        Text = Kit.Paragraph(string.Empty);
        Add(Kit.CardColumn(Picture, Text));
    }

    public Icon Picture { get; }

    public Label Text { get; }

    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    public string Description
    {
        set => Text.Text = value;
    }
}
