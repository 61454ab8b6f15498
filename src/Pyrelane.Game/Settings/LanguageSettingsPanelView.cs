/*
 * Builds the frame of the language panel, a dialog over a dimming cover;
 * LanguageSettingsPanelController then fills the Content column with the options.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Settings;

/// <summary>The shipped languages, one button each.</summary>
public sealed class LanguageSettingsPanelView : PanelView
{
    public LanguageSettingsPanelView()
    {
        // The same layer as the settings panel, so the languages too stay within reach while a
        // tutorial blocks.
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        Content = Kit.Column();
        Content.Fit = Fit.Height;
        Content.Name = "Languages";
        var dialog = Kit.Dialog(string.Empty, Content);
        dialog.Name = "LanguageDialog";
        Term(dialog.TitleLabel, "Language");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>The parent of the option rows.</summary>
    public Element Content { get; }
}
