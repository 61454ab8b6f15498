using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// The season: a header with its number, time left, points, the two level badges and the bar between them; every level
/// as a tier of a free and a premium reward; a footer that sells the Gold Pass until it is bought; and an overlay on how
/// points are earned and what the pass gives, shown in place of the levels.
/// </summary>
public sealed class SeasonPassPanelView : PanelView
{
    /// <summary>About four tiers in view at once.</summary>
    public const float ListHeight = Sizes.TrackListHeight;

    private readonly Element _roads;

    public SeasonPassPanelView()
    {
        var cover = Kit.Dimmer();
        SeasonNumber = Kit.Heading(string.Empty);
        SeasonNumber.Name = "SeasonNumber";
        RemainingTime = Kit.Caption(string.Empty);
        RemainingTime.Name = "RemainingTime";
        SeasonPoints = Kit.Caption(string.Empty);
        SeasonPoints.Name = "SeasonPoints";
        PreviousLevel = Kit.Badge("0", ButtonLook.Secondary);
        PreviousLevel.Name = "PreviousLevel";
        NextLevel = Kit.Badge("1", ButtonLook.Secondary);
        NextLevel.Name = "NextLevel";
        ProgressToNextLevel = Kit.Bar(0).Grow();
        ProgressToNextLevel.Name = "ProgressToNextLevel";
        InfoButton = Kit.RoundButton(IconName.Info, ButtonLook.Secondary);
        InfoButton.Name = "InfoButton";
        var levels = Kit.Row(PreviousLevel, ProgressToNextLevel, NextLevel);
        levels.Fit = Fit.Height;
        var header = Kit.CardColumn(Kit.Row(SeasonNumber, Kit.Spacer(), InfoButton), Kit.Row(RemainingTime, Kit.Spacer(), SeasonPoints), levels);
        header.Name = "Header";
        var freeRoad = Kit.Caption(string.Empty).Grow();
        Term(freeRoad, "SeasonPassFreeRoad");
        var goldRoad = Kit.Caption(string.Empty).Grow();
        Term(goldRoad, "SeasonPassGoldPass");
        _roads = Kit.Row(freeRoad, goldRoad).Named("Roads");

        TiersContainer = Kit.Column();
        TiersContainer.Name = "Tiers";
        TiersScrollRect = Kit.List(TiersContainer);
        TiersScrollRect.Height = ListHeight;

        PrePurchaseFooterText = Kit.Paragraph(string.Empty);
        PrePurchaseFooterText.Name = "PrePurchaseFooterText";
        TicketButton = Kit.Button(string.Empty, ButtonLook.Primary);
        TicketButton.Name = "TicketButton";
        FooterInfoButton = Kit.RoundButton(IconName.Info, ButtonLook.Secondary);
        FooterInfoButton.Name = "FooterInfoButton";
        Term(TicketButton.Label!, "SeasonPassGetGoldPass");
        PrePurchaseGroup = Kit.CardColumn(PrePurchaseFooterText, Kit.Row(TicketButton, FooterInfoButton));
        PrePurchaseGroup.Name = "PrePurchase";
        var bought = Kit.Paragraph(string.Empty);
        Term(bought, "SeasonPassGoldPassActive");
        PostPurchaseGroup = Kit.CardColumn(bought);
        PostPurchaseGroup.Name = "PostPurchase";

        var infoText = Kit.Paragraph(string.Empty);
        Term(infoText, "SeasonPassInfoText");
        CloseInfoPanelButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        CloseInfoPanelButton.Name = "CloseInfoButton";
        Term(CloseInfoPanelButton.Label!, "Ok");
        InfoPanel = Kit.CardColumn(infoText, CloseInfoPanelButton);
        InfoPanel.Name = "InfoPanel";
        InfoPanel.Visible = false;

        Sheet = Kit.BottomSheet(string.Empty, header, InfoPanel, _roads, TiersScrollRect, PrePurchaseGroup, PostPurchaseGroup);
        Sheet.Name = "SeasonPass";
        Term(Sheet.TitleLabel, "SeasonPass");
        Add(cover, Sheet);
        Style = new SlideFromBottomPanelView(this, Sheet, Sheet.CloseButton, cover);
    }

    /// <summary>The sheet with the title and the close button.</summary>
    public Art.Kit.Panel Sheet { get; }

    public ScrollView TiersScrollRect { get; }

    public Element TiersContainer { get; }

    public Label SeasonNumber { get; }

    public Label RemainingTime { get; }

    public Label SeasonPoints { get; }

    public Bar ProgressToNextLevel { get; }

    public Box PreviousLevel { get; }

    public Box NextLevel { get; }

    public KitButton InfoButton { get; }

    public KitButton FooterInfoButton { get; }

    public KitButton CloseInfoPanelButton { get; }

    public KitButton TicketButton { get; }

    public Box InfoPanel { get; }

    public Box PrePurchaseGroup { get; }

    public Box PostPurchaseGroup { get; }

    public Label PrePurchaseFooterText { get; }

    /// <summary>The info stands in place of the roads and their levels, so the sheet keeps its height in the window.</summary>
    public bool IsInfoPanelVisible
    {
        get => InfoPanel.Visible;
        set => (InfoPanel.Visible, _roads.Visible, TiersScrollRect.Visible) = (value, !value, !value);
    }

    /// <summary>The pre-purchase footer until the pass is bought, then the post-purchase one; never both.</summary>
    public bool HasPurchasedPremium
    {
        set => (PrePurchaseGroup.Visible, PostPurchaseGroup.Visible) = (!value, value);
    }

    /// <summary>The next level's badge lights up at the top level, where there is no next level to reach.</summary>
    public bool NextLevelAchieved
    {
        set => NextLevel.Alpha = value ? 1 : 0.5f;
    }

    public static void SetBadge(Box badge, int level) =>
        badge.Children.OfType<Label>().First().Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ScrollTo(Element tier, float seconds) => TiersScrollRect.ScrollTo(tier, seconds);
}
