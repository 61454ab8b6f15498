/*
 * Lays out a captain's name, rarity and effect text in a box that grows with its content. The
 * texts start empty and are written from outside through the exposed labels, while the rarity's
 * colours come in through one method, so box, outline and rarity text change together.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Config;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>A captain's name, rarity and effect, on the rarity's colours.</summary>
public sealed class CaptainCardRewardDescriptionView : Box
{
    public CaptainCardRewardDescriptionView()
    {
        Name = "CaptainDescription";
        CornerRadius = Sizes.CardRadius;
        OutlineWidth = Sizes.Outline;
        Padding = Insets.All(Sizes.Gap);
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        NameText = Kit.Heading(string.Empty);
        RarityText = Kit.Text(string.Empty, TextLooks.Heading);
        // A starting icon only; whoever fills the description sets the one that suits the effect.
        EffectIcon = Kit.Icon(IconName.Duration, Sizes.Icon);
        DescriptionText = Kit.Paragraph(string.Empty);
        // The description has the full width to itself, so a long one wraps into the box's height.
        Add(Kit.Row(EffectIcon, NameText.Grow(), RarityText), DescriptionText);
    }

    public Label NameText { get; }

    public Label RarityText { get; }

    public Icon EffectIcon { get; }

    public Label DescriptionText { get; }

    public void SetRarityColor(RarityColorSettings colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Color = colors.CardDescriptionBackgroundColor;
        OutlineColor = colors.FrameColor;
        // Copies the style with a new colour, so the heading's other text settings stay as they
        // were.
        RarityText.Style = RarityText.Style with { Color = colors.RarityTextColor };
    }
}
