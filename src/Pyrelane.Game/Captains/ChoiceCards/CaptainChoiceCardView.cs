/*
 * Lays out a tappable card: a bordered face behind a column with the picture's box and the amount
 * below it. The constructor fixes sizes and structure with a neutral icon and no text. The
 * controller then sets the sprite and amount through the properties and the colours through
 * SetColors, and listens to the button's clicks.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>A rarity's choice card in the collection: its picture in the rarity's frame and how many are held.</summary>
public sealed class CaptainChoiceCardView : ReactiveButton
{
    private readonly Box _iconBackground;

    public CaptainChoiceCardView()
    {
        Name = "ChoiceCard";
        Width = Sizes.TileWidth + Sizes.Gap;
        Fit = Fit.Height;
        Face = new Box { Name = "Border", Anchors = Anchors.Stretch, OverPadding = true, CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline };
        // Index 0 puts the border before the content, so the picture and the amount are drawn over
        // it.
        Insert(0, Face);
        Content.Layout = StackLayout.Column(Sizes.SmallGap / 2, CrossAlign.Stretch);
        Content.Fit = Fit.Height;
        Content.Padding = Insets.All(Sizes.SmallGap);
        CardIcon = Kit.Icon(IconName.CardsNeutral, Sizes.LargeIcon).At(Anchors.Center);
        // The icon, its background and the amount are left out of hit testing, so a tap on them
        // counts for the button.
        CardIcon.HitTest = HitTest.None;
        _iconBackground = new Box { Name = "IconBackground", Height = Sizes.TileWidth, CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline, HitTest = HitTest.None };
        _iconBackground.Add(CardIcon);
        AmountText = Kit.Text(string.Empty, TextLooks.Bar with { Align = Engine.Text.TextAlign.Center });
        AmountText.Name = "ChoiceCardAmount";
        AmountText.HitTest = HitTest.None;
        Content.Add(_iconBackground, AmountText);
    }

    public Icon CardIcon { get; }

    public Label AmountText { get; }

    /// <summary>
    /// Expects the face made in the constructor. The shadow colour outlines both the border and the
    /// picture's box, and the outer gradient colour is also the box's plain fill.
    /// </summary>
    public void SetColors(CaptainChoiceCardColorSettings colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Face!.Color = colors.BorderColor;
        Face.OutlineColor = colors.BorderShadowColor;
        _iconBackground.Color = colors.OuterGradientColor;
        _iconBackground.OutlineColor = colors.BorderShadowColor;
        _iconBackground.Gradient = Gradient.Between(colors.InnerGradientColor, colors.OuterGradientColor);
    }
}
