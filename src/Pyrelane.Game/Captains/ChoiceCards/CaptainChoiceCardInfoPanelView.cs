/*
 * Builds the info dialog over a dimmed cover and gives the controller two ways to dress it for a
 * rarity: Icon for the picture and SetRarityColor for the colours. Description, button label and
 * title are tied to terms in the constructor and need nothing further. The rarity and amount texts
 * start empty, and the neutral card icon stands in both places until the controller sets them.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>One rarity's choice cards: the card, its rarity, how many are held, and the button to use them.</summary>
public sealed class CaptainChoiceCardInfoPanelView : PanelView
{
    /// <summary>
    /// Kept as a field because SetRarityColor recolours it for each rarity shown.
    /// </summary>
    private readonly Box _frame;

    public CaptainChoiceCardInfoPanelView()
    {
        var cover = Kit.Dimmer();
        ChoiceCardIcon = Kit.Icon(IconName.CardsNeutral, Sizes.LargeIcon).At(Anchors.Center);
        _frame = new Box { Name = "Frame", Size = new(Sizes.TileWidth), CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline };
        _frame.Add(ChoiceCardIcon);
        // The heading look is copied with centred alignment; SetRarityColor later replaces only
        // its colour.
        RarityText = Kit.Text(string.Empty, TextLooks.Heading with { Align = Engine.Text.TextAlign.Center });
        RarityText.Name = "ChoiceCardRarity";
        AvailableIcon = Kit.Icon(IconName.CardsNeutral, Sizes.SmallIcon);
        AvailableText = Kit.Text(string.Empty, TextLooks.Figure);
        AvailableText.Name = "ChoiceCardsAvailable";
        var description = Kit.Paragraph(string.Empty);
        Term(description, "ChoiceCards.InfoDescription");
        UseButton = Kit.Button(string.Empty, ButtonLook.Primary);
        UseButton.Name = "ChoiceCardUse";
        // The button is created with an empty text and still has to carry a label, which the term
        // then fills.
        Term(UseButton.Label!, "ChoiceCards.Use");
        var dialog = Kit.Dialog(string.Empty, CenteredRow.Of(_frame), RarityText, CenteredRow.Of(Kit.Row(AvailableIcon, AvailableText)),
            Kit.CardColumn(description), CenteredRow.Of(UseButton));
        dialog.Name = "ChoiceCardInfo";
        Term(dialog.TitleLabel, "GameItem.ChoiceCards");
        CloseButton = dialog.CloseButton;
        Add(cover, dialog);
        // The same close button is exposed as CloseButton and handed to the style with the cover.
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Icon ChoiceCardIcon { get; }

    public Label RarityText { get; }

    public Icon AvailableIcon { get; }

    public Label AvailableText { get; }

    public KitButton UseButton { get; }

    public KitButton CloseButton { get; }

    /// <summary>
    /// Write-only: one picture goes to the large icon in the frame and the small one beside the
    /// amount, so the two cannot differ.
    /// </summary>
    public Sprite Icon
    {
        set
        {
            ChoiceCardIcon.Sprite = value;
            AvailableIcon.Sprite = value;
        }
    }

    /// <summary>The frame takes the shadow's colour and its outline the frame's, as the card's back is drawn.</summary>
    public void SetRarityColor(RarityColorSettings colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        // The with expression copies the current style, so size and alignment survive and only the
        // colour changes.
        RarityText.Style = RarityText.Style with { Color = colors.RarityTextColor };
        _frame.Color = colors.FrameShadowColor;
        _frame.OutlineColor = colors.FrameColor;
        // Runs from the portrait's inner colour to the frame's shadow colour, which is also the
        // box's plain fill, so the portrait's outer colour plays no part here.
        _frame.Gradient = Gradient.Between(colors.PortraitInnerGradientColor, colors.FrameShadowColor);
    }
}
