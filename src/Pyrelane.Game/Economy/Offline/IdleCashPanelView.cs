/*
 * Builds the widget tree of the welcome-back dialog and exposes the parts that change with each
 * offer. The constructor does all the work: it creates the labels, bar and buttons, stacks them in
 * a dialog over a dimmed cover, and hands dialog, close button and cover to the panel style.
 * Wording that is the same for every offer is tied to a translation term here, while amounts,
 * durations and the video button's label start out empty until a controller writes them.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The welcome back: what the city earned while away, how long against the longest time that earns, and the ways out.</summary>
public sealed class IdleCashPanelView : PanelView
{
    public IdleCashPanelView()
    {
        var cover = Kit.Dimmer();
        CashText = Kit.Text(string.Empty, TextLooks.Heading with { Size = 64, Align = Engine.Text.TextAlign.Center });
        CashText.Name = "IdleCash";
        DescriptionText = Kit.Paragraph(string.Empty);
        // The hint's wording is fixed, so a caller only has to switch its visibility.
        AvoidNegativeHint = Term(Kit.Caption(string.Empty), "Offline.AvoidHint");
        ProgressBar = Kit.Bar(0);
        HalfTimeText = Kit.Caption(string.Empty);
        MaxTimeText = Kit.Caption(string.Empty);
        MaximumIdleTimeText = Kit.Caption(string.Empty);
        VideoButton = new VideoButton(string.Empty);
        ContinueButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        TermButton(ContinueButton, "Offline.Continue");
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText, CashText, AvoidNegativeHint),
            ProgressBar,
            Kit.Row(Kit.Caption("0"), Kit.Spacer(), HalfTimeText, Kit.Spacer(), MaxTimeText),
            MaximumIdleTimeText,
            Kit.Row(ContinueButton, VideoButton));
        dialog.Name = "IdleCashDialog";
        Term(dialog.TitleLabel, "Offline.Title");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label CashText { get; }

    public Label DescriptionText { get; }

    public Label AvoidNegativeHint { get; }

    public Bar ProgressBar { get; }

    public Label HalfTimeText { get; }

    public Label MaxTimeText { get; }

    public Label MaximumIdleTimeText { get; }

    public VideoButton VideoButton { get; }

    public KitButton ContinueButton { get; }

    /// <summary>
    /// A button without a label is skipped and simply gets no term.
    /// </summary>
    private void TermButton(KitButton button, string term)
    {
        if (button.Label is { } label)
            Term(label, term);
    }
}
