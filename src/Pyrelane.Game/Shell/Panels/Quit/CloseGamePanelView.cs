using Pyrelane.Art.Kit;

namespace Pyrelane.Game.Shell.Panels.Quit;

/// <summary>The dialog that asks whether to leave the game; above a lesson's blocker, so it answers during a lesson too.</summary>
public sealed class CloseGamePanelView : PanelView
{
    public CloseGamePanelView()
    {
        Layer = Engine.Interface.UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        QuitButton = Kit.Button(string.Empty, ButtonLook.Danger);
        QuitButton.Name = "Quit";
        var question = Term(Kit.Paragraph(string.Empty), "QuitQuestion");
        var dialog = Kit.Dialog(string.Empty, question, QuitButton);
        dialog.Name = "QuitDialog";
        Term(dialog.TitleLabel, "QuitTitle");
        if (QuitButton.Label is { } label)
            Term(label, "Quit");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public KitButton QuitButton { get; }
}
