/*
 * Builds a card as a fixed tree of parts and gives setters that show, hide, colour or fill them.
 * Portrait, footer, name, amount and effect stack in a column inside the button's content, while
 * the frame, level badge and room icon are added to the button itself. The constructor sets the
 * starting state; afterwards a controller writes ownership, rarity colours and card counts, each
 * through one method that keeps the related parts in step.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>
/// A captain drawn as a card: its portrait on the rarity's colours, its level, its room icon, its name and its cards
/// towards the next level. Parts are shown or hidden by the screen that uses the card.
/// </summary>
public sealed class CaptainCardView : ReactiveButton
{
    /// <summary>
    /// These parts are kept only so that the rarity colours and the card progress can reach them
    /// after construction.
    /// </summary>
    private readonly Box _portraitBackground;
    private readonly Box _textBackground;
    private readonly Box _fill;
    private readonly Bar _bar;

    public CaptainCardView()
    {
        Name = "CaptainCard";
        Width = Sizes.TileWidth + Sizes.Gap;
        Fit = Fit.Height;
        Face = new Box { Name = "Frame", Anchors = Anchors.Stretch, OverPadding = true, CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline, OutlineColor = BoxLooks.Outline };
        // Goes in at index 0, ahead of the children the button already has, so that the frame
        // comes before the content in child order.
        Insert(0, Face);
        Content.Layout = StackLayout.Column(Sizes.SmallGap / 2, CrossAlign.Stretch);
        Content.Fit = Fit.Height;
        Content.Padding = Insets.All(Sizes.SmallGap);
        Portrait = new Icon(Icons.Get(IconName.Chief)) { Name = "Portrait", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        LockedIndicator = Kit.Icon(IconName.Lock, Sizes.SmallIcon).At(Anchors.Center);
        LockedIndicator.HitTest = HitTest.None;
        LockedOverlay = new Box { Name = "LockedOverlay", Anchors = Anchors.Stretch, Color = BoxLooks.Dim, CornerRadius = Sizes.TileRadius, HitTest = HitTest.None };
        LevelBadge = Kit.Badge(string.Empty, ButtonLook.Secondary).At(Anchors.TopLeft, -Sizes.SmallGap / 2, -Sizes.SmallGap / 2);
        // Pinned to the corner and left out of layout, with negative offsets that let it overhang
        // the card's edge a little.
        LevelBadge.IgnoreLayout = true;
        // The badge makes its own label, so it is looked up among the badge's direct children;
        // First throws while building the card if there is none.
        LevelText = LevelBadge.Children.OfType<Label>().First();
        AreaIconBackground = new Box { Name = "AreaIcon", Size = new(Sizes.SmallIcon + Sizes.SmallGap), CornerRadius = Sizes.TileRadius, Color = BoxLooks.Plain, OutlineColor = BoxLooks.Outline, OutlineWidth = Sizes.Outline, IgnoreLayout = true }
            .At(Anchors.TopRight, Sizes.SmallGap / 2, -Sizes.SmallGap / 2);
        AreaIcon = Kit.Icon(IconName.Info, Sizes.SmallIcon).At(Anchors.Center);
        AreaIconBackground.Add(AreaIcon);
        _portraitBackground = new Box
        {
            Name = "PortraitBackground",
            Height = Sizes.TileWidth,
            CornerRadius = Sizes.TileRadius,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            ClipChildren = true,
        };
        // The lock is added after the dark overlay, and both after the portrait they cover.
        _portraitBackground.Add(Portrait, LockedOverlay, LockedIndicator);
        PortraitFooterText = Kit.Text(string.Empty, TextLooks.CardCaption);
        PortraitFooter = new Box { Name = "PortraitFooter", Height = Sizes.BarHeight + Sizes.SmallGap, Color = BoxLooks.Paper, Visible = false };
        PortraitFooter.Add(PortraitFooterText.At(Anchors.Center));
        CaptainNameText = Kit.Text(string.Empty, TextLooks.CardName);
        // The name has no box around it: the group is the label itself, so hiding the group hides
        // the text.
        NameGroup = CaptainNameText;
        _bar = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        // The fill is found by its name inside the bar, so renaming that child in the kit would
        // make every card fail on construction.
        _fill = _bar.Children.OfType<Box>().First(b => b.Name == "Fill");
        // The bar is given an empty text rather than none, and the label it makes for that text is
        // reused for the card count.
        CardAmountText = _bar.Label!;
        _textBackground = new Box { Name = "AmountBackground", CornerRadius = Sizes.BarHeight, Padding = Insets.All(Sizes.SmallGap / 3), Fit = Fit.Height };
        _textBackground.Layout = StackLayout.Column(0, CrossAlign.Stretch);
        _textBackground.Add(_bar);
        AmountGroup = _textBackground;
        EffectIcon = Kit.Icon(IconName.Duration, Sizes.SmallIcon);
        EffectValueText = Kit.Text(string.Empty, TextLooks.CardFigure);
        EffectGroup = Kit.Row(EffectIcon, EffectValueText);
        // Hidden until a screen asks for it through ShowEffectGroup.
        EffectGroup.Visible = false;
        Content.Add(_portraitBackground, PortraitFooter, NameGroup, AmountGroup, EffectGroup);
        Add(LevelBadge, AreaIconBackground);
    }

    public Icon Portrait { get; }

    public Element LockedIndicator { get; }

    public Box LockedOverlay { get; }

    public Box LevelBadge { get; }

    public Label LevelText { get; }

    public Box AreaIconBackground { get; }

    public Icon AreaIcon { get; }

    public Box PortraitFooter { get; }

    public Label PortraitFooterText { get; }

    public Label CaptainNameText { get; }

    public Element NameGroup { get; }

    public Element AmountGroup { get; }

    public Label CardAmountText { get; }

    /// <summary>
    /// Shares the bar with SetCardAmount, so whichever writes last decides what is shown.
    /// </summary>
    public float CardAmountProgress
    {
        get => _bar.Progress;
        set => _bar.Progress = value;
    }

    public Element EffectGroup { get; }

    public Icon EffectIcon { get; }

    public Label EffectValueText { get; }

    /// <summary>Where lessons point at the card.</summary>
    public Element TutorialAnchorButton => this;

    public Sprite CaptainIcon
    {
        set => Portrait.Sprite = value;
    }

    public bool ShowAreaIcon
    {
        set => AreaIconBackground.Visible = value;
    }

    public bool ShowNameGroup
    {
        set => NameGroup.Visible = value;
    }

    public bool ShowAmountGroup
    {
        set => AmountGroup.Visible = value;
    }

    public bool ShowEffectGroup
    {
        set => EffectGroup.Visible = value;
    }

    public bool IsOwned { get; private set; }

    /// <summary>
    /// Lock and level badge exclude each other: an owned captain shows its level, one not owned
    /// shows the lock. The overlay needs both a missing captain and the caller's wish for it, so
    /// with useDarkOverlay false a locked portrait keeps its full colours under the lock.
    /// </summary>
    public void SetIsOwned(bool isOwned, bool useDarkOverlay)
    {
        IsOwned = isOwned;
        LockedIndicator.Visible = !isOwned;
        LockedOverlay.Visible = !isOwned && useDarkOverlay;
        LevelBadge.Visible = isOwned;
    }

    /// <summary>
    /// Recolours frame, portrait, amount box, bar and level badge from one set of settings, so no
    /// part is left in the colours of an earlier rarity. The badge takes the frame's shadow colour
    /// and thereby matches the outline.
    /// </summary>
    public void SetRarityColor(RarityColorSettings colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Face!.Color = colors.FrameColor;
        Face.OutlineColor = colors.FrameShadowColor;
        _portraitBackground.Color = colors.PortraitOuterGradientColor;
        _portraitBackground.Gradient = Gradient.Between(colors.PortraitInnerGradientColor, colors.PortraitOuterGradientColor);
        _textBackground.Color = colors.TextBackgroundColor;
        _fill.Color = colors.CardAmountFillColor;
        LevelBadge.Color = colors.FrameShadowColor;
    }

    /// <summary>"3 / 5" and a bar; at the top level "MAX" and a full bar, whatever the counts.</summary>
    public void SetCardAmount(long currentCards, long cardsForNextLevel, bool isMaxLevel, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        if (isMaxLevel)
        {
            // Upper case follows the culture of the current language, as the rules for some
            // letters differ between languages, such as the Turkish i.
            CardAmountText.Text = localization.Translate("Max").ToUpper(localization.CurrentCulture);
            _bar.Progress = 1;
            return;
        }

        CardAmountText.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{currentCards} / {cardsForNextLevel}");
        // The cast comes before the division, since whole numbers would turn 3 / 5 into 0 instead
        // of 0.6. A requirement of zero or less gives an empty bar instead of a division by zero.
        // Surplus cards are not capped here: 7 of 5 passes 1.4 to the bar.
        _bar.Progress = cardsForNextLevel > 0 ? (float)currentCards / cardsForNextLevel : 0;
    }

    /// <summary>Ready for its next captain when a pool hands it out again.</summary>
    public void ResetView() => PortraitFooter.Visible = false;
}
