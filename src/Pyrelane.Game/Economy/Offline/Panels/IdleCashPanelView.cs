/*
 * Lays out the idle-cash dialog: the amount, a progress bar with its time scale, the two ways to
 * collect, and the shop offer. The constructor builds each element once and sets the fixed terms;
 * IdleCashPanelController fills in the rest for each offer and switches visibility through the
 * properties. No rule about when the panel may close or what is paid is kept here.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>The welcome back: what the city earned while away, how long against the longest time that earns, and the ways out.</summary>
public sealed class IdleCashPanelView : PanelView
{
    public IdleCashPanelView()
    {
        var cover = Kit.Dimmer();
        CashText = Kit.Text(string.Empty, TextLooks.Amount with { Align = Engine.Text.TextAlign.Center });
        CashText.Name = "IdleCash";
        DescriptionText = Kit.Paragraph(string.Empty);
        AvoidNegativeHint = Term(Kit.Caption(string.Empty), "Offline.AvoidHint");
        ProgressBar = Kit.Bar(0);
        HalfTimeText = Kit.Caption(string.Empty);
        MaxTimeText = Kit.Caption(string.Empty);
        MaximumIdleTimeText = Kit.Caption(string.Empty);
        VideoButton = new VideoButton(string.Empty);
        ContinueButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        TermButton(ContinueButton, "Offline.Continue");
        OfferViewButton = Kit.Button(string.Empty, ButtonLook.Accent);
        OfferViewButton.Name = "IdleTimeOfferView";
        TermButton(OfferViewButton, "Shop.View");
        OfferAvailableView = Kit.Card(
            Kit.Icon(IconName.Duration, Sizes.SmallIcon), Term(Kit.Paragraph(string.Empty), "Offline.OfferIdleTime").Grow(), OfferViewButton);
        OfferAvailableView.Name = "IdleTimeOfferAvailable";
        OfferOwnedView = Kit.Card(Kit.Icon(IconName.Duration, Sizes.SmallIcon), Term(Kit.Paragraph(string.Empty), "Offline.OfferIdleTimeOwned").Grow());
        OfferOwnedView.Name = "IdleTimeOfferOwned";
        // Hidden until the controller learns what is owned; from then on it sets this card and the
        // available one to opposite visibility, so one of the two shows.
        OfferOwnedView.Visible = false;
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText, CashText, AvoidNegativeHint),
            ProgressBar,
            Kit.Row(Kit.Caption("0"), Kit.Spacer(), HalfTimeText, Kit.Spacer(), MaxTimeText),
            MaximumIdleTimeText,
            Kit.Row(ContinueButton, VideoButton),
            OfferAvailableView,
            OfferOwnedView);
        dialog.Name = "IdleCashDialog";
        Term(dialog.TitleLabel, "Offline.Title");
        Add(cover, dialog);
        // The same button also goes to the panel style below; it is exposed so the controller can
        // hide it together with Continue until the closing delay has passed.
        CloseButton = dialog.CloseButton;
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>The dialog's own close button, which closes only once Continue may.</summary>
    public KitButton CloseButton { get; }

    public Label CashText { get; }

    public Label DescriptionText { get; }

    /// <summary>
    /// Shown by the controller for a negative amount only; an offer of exactly zero counts as a
    /// gain and hides it.
    /// </summary>
    public Label AvoidNegativeHint { get; }

    /// <summary>
    /// Filled with stored time divided by the longest time that earns: 1800 seconds of 7200 gives
    /// 0.25. The stored time is not capped, so the ratio can exceed 1.
    /// </summary>
    public Bar ProgressBar { get; }

    /// <summary>
    /// Middle mark of the scale under the bar, half the maximum: 3600 seconds when the maximum is
    /// 7200.
    /// </summary>
    public Label HalfTimeText { get; }

    public Label MaxTimeText { get; }

    public Label MaximumIdleTimeText { get; }

    public VideoButton VideoButton { get; }

    public KitButton ContinueButton { get; }

    /// <summary>The shop's longer idle times, offered until every one is owned.</summary>
    public Box OfferAvailableView { get; }

    public KitButton OfferViewButton { get; }

    /// <summary>Shown in the offer's place once every longer idle time is owned.</summary>
    public Box OfferOwnedView { get; }

    /// <summary>
    /// Attaches the term to the button's label, and does nothing for a button without one.
    /// </summary>
    private void TermButton(KitButton button, string term)
    {
        if (button.Label is { } label)
            Term(label, term);
    }
}
