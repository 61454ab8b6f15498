using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The offer: how many minutes of profit the video pays, the cash that is, no thanks, and below them no ads.</summary>
public sealed class InstantCashAdPanelView : PanelView
{
    public InstantCashAdPanelView()
    {
        var cover = Kit.Dimmer();
        CashText = Kit.Text(string.Empty, TextLooks.Amount);
        CashText.Name = "InstantCashAmount";
        Description = Kit.Paragraph(string.Empty);
        VideoButton = new VideoButton(string.Empty);
        if (VideoButton.Button.Label is { } watch)
            Term(watch, "InstantCash.Watch");
        NoButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        if (NoButton.Label is { } no)
            Term(no, "InstantCash.NoThanks");
        NoAdsCard = new LargeShopItemView();
        OfferParent = Kit.Column(NoAdsCard);
        OfferParent.Name = "InstantCashNoAdsOffer";
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(Description, CashText),
            Kit.Row(NoButton, VideoButton),
            OfferParent);
        dialog.Name = "InstantCashDialog";
        Term(dialog.TitleLabel, "InstantCash.Title");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>What the offer pays, as the minutes of profit it is worth.</summary>
    public Label Description { get; }

    public Label CashText { get; }

    public VideoButton VideoButton { get; }

    public KitButton NoButton { get; }

    /// <summary>Where no ads is offered until it is owned.</summary>
    public Element OfferParent { get; }

    public LargeShopItemView NoAdsCard { get; }
}
