using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Tells the player where a mail too long to open was saved, and where to send it.</summary>
public sealed class MailSavedPanelView : PanelView
{
    public MailSavedPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        Message = Kit.Paragraph(string.Empty);
        PathText = Kit.Caption(string.Empty);
        OkButton = Kit.Button(string.Empty, ButtonLook.Primary);
        var dialog = Kit.Dialog(string.Empty, Message, Kit.CardColumn(PathText), OkButton);
        dialog.Name = "MailSavedDialog";
        Term(dialog.TitleLabel, "MailSavedTitle");
        if (OkButton.Label is { } ok)
            Term(ok, "Ok");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>What happened, with the address to send the mail to.</summary>
    public Label Message { get; }

    /// <summary>The mail's file.</summary>
    public Label PathText { get; }

    public KitButton OkButton { get; }
}
