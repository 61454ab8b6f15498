/*
 * Lays out the Gold Pass offer as a dialog over a dimmed cover, from the intro down to the buy
 * button. The constructor builds the fixed parts once and exposes the ones a controller fills or
 * listens to. Reward tiles are added one at a time, so ClearRewards must run before a new list is
 * filled in, or the tiles pile up.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>The Gold Pass for sale: what its road holds in a list with arrows, the season's captain at
/// its top, the points it adds, and the buy button.</summary>
public sealed class SeasonPassOfferPanelView : PanelView
{
    public SeasonPassOfferPanelView()
    {
        var cover = Kit.Dimmer();
        var intro = Kit.Paragraph(string.Empty);
        Term(intro, "SeasonPassOfferDescription");
        RewardsScrollRect = Kit.Strip().Named("PremiumRewards");
        RewardsBackwardButton = Kit.RoundButton(Art.Icons.IconName.Back, ButtonLook.Secondary).Named("RewardsBackward");
        RewardsForwardButton = Kit.RoundButton(Art.Icons.IconName.Back, ButtonLook.Secondary).Named("RewardsForward");
        // A horizontal scale of -1 mirrors the back icon, so the same art points forward.
        RewardsForwardButton.Content.Scale = new System.Numerics.Vector2(-1, 1);
        PointsLine = Kit.Paragraph(string.Empty);
        PointsLine.Name = "PointsLine";
        BuyButton = new IapPackageView { Name = "GoldPassBuyButton" };
        var dialog = Kit.Dialog(string.Empty, Kit.CardColumn(intro), Kit.ArrowStrip(RewardsScrollRect, RewardsBackwardButton, RewardsForwardButton), CaptainOfferBannerView, Kit.CardColumn(PointsLine), BuyButton);
        dialog.Name = "SeasonPassOffer";
        Term(dialog.TitleLabel, "SeasonPassGoldPass");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the banner already exists when the
    /// dialog takes it in.
    /// </summary>
    public SeasonPassCaptainOfferBannerView CaptainOfferBannerView { get; } = new();

    public ScrollView RewardsScrollRect { get; }

    /// <summary>The parent of the reward tiles.</summary>
    public Element RewardsContainer => RewardsScrollRect.Content;

    public KitButton RewardsForwardButton { get; }

    public KitButton RewardsBackwardButton { get; }

    public Label PointsLine { get; }

    public IapPackageView BuyButton { get; }

    public Tile AddReward(Art.Icons.IconName icon, string amount)
    {
        var tile = Kit.Tile(icon, amount);
        RewardsContainer.Add(tile);
        return tile;
    }

    public void ClearRewards()
    {
        // Walks a copy, so that removing tiles can't disturb the loop.
        foreach (var child in RewardsContainer.Children.ToArray())
            RewardsContainer.Remove(child);
        // Scrolls back to the start, so the next list doesn't begin at the old position.
        RewardsScrollRect.Offset = 0;
    }
}
