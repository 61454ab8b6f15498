/*
 * Lays out one card-styled row with a picture, a name and an amount. It knows nothing of rewards
 * itself: whoever shows the row fills the three exposed elements.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>One row of the rewards at an event's end: what, and how many.</summary>
public sealed class EventRewardItemView : Box
{
    public EventRewardItemView()
    {
        Name = "EventRewardRow";
        Color = BoxLooks.Card;
        OutlineColor = BoxLooks.CardEdge;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        // The gem is only the starting picture; a row for another kind of item needs its sprite
        // set.
        ItemSprite = new Icon(Icons.Get(IconName.Gem)) { Name = "Item", Size = new(Sizes.Icon) };
        ItemName = Kit.Paragraph(string.Empty);
        ItemName.Name = "ItemName";
        AmountText = Kit.Text(string.Empty, TextLooks.DarkPrice);
        AmountText.Name = "Amount";
        // Only the name's column grows, so it takes the spare width and the amount stays at the
        // row's end.
        Add(ItemSprite, Kit.Column(ItemName).Grow(), AmountText);
    }

    public Icon ItemSprite { get; }

    public Label ItemName { get; }

    public Label AmountText { get; }

    /// <summary>The row's place in the list, from 0.</summary>
    public int Index { get; set; }
}
