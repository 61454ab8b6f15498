/*
 * Builds the dialog that shows a doubled collect as two amounts with an arrow between them. The
 * description and both amounts start empty and are filled by IdleCashGainedPanelController on each
 * showing, while the title and button take their wording from terms set here.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>After a doubled collect: the offer before and after the video.</summary>
public sealed class IdleCashGainedPanelView : PanelView
{
    public IdleCashGainedPanelView()
    {
        var cover = Kit.Dimmer();
        DescriptionText = Kit.Paragraph(string.Empty);
        CashBeforeText = Kit.Text(string.Empty, TextLooks.Muted);
        CashAfterText = Kit.Text(string.Empty, TextLooks.Heading);
        Button = Kit.Button(string.Empty);
        // The button's label can be null, and then no term is attached.
        if (Button.Label is { } label)
            Term(label, "Offline.Great");
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText, Kit.Row(CashBeforeText, Kit.Text("→", TextLooks.Heading), CashAfterText)), Button);
        dialog.Name = "IdleCashGainedDialog";
        Term(dialog.TitleLabel, "Offline.GainedTitle");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label DescriptionText { get; }

    public Label CashBeforeText { get; }

    public Label CashAfterText { get; }

    public KitButton Button { get; }
}
