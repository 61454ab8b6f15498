/*
 * Lets the player pick a language from a dialog with one button per language that has loaded
 * texts. The controller opens the panel view, fills its Content with pooled option rows and
 * subscribes to each row's button. A click hands the language code to the localization service,
 * which stores it and notifies its observers, and then closes the panel.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Presentation.Settings;

/// <summary>Opens the language panel.</summary>
public interface ILanguageSettingsPanelController
{
    void DisplayPanel();
}

/// <summary>One language to choose, named in its own language.</summary>
public sealed class LanguageOptionView : Element
{
    public LanguageOptionView()
    {
        Name = "LanguageOption";
        Fit = Fit.Height;
        Layout = StackLayout.Column();
        Button = Kit.Button(string.Empty, ButtonLook.Secondary);
        Button.Grow();
        // LanguageText writes straight to the button's own label, so Kit.Button must create a
        // label even for an empty text.
        LabelText = Button.Label!;
        Add(Button);
    }

    public KitButton Button { get; }

    public Label LabelText { get; }

    public string LanguageText
    {
        set => LabelText.Text = value;
    }
}

/// <summary>The shipped languages, one button each.</summary>
public sealed class LanguageSettingsPanelView : PanelView
{
    public LanguageSettingsPanelView()
    {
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

/// <summary>Lists the shipped languages; choosing one switches every text at once and closes the panel.</summary>
public sealed class LanguageSettingsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    LocalizationTables tables, IViewPool<LanguageOptionView> options)
    : PanelController<LanguageSettingsPanelView>(scope.Resolve<LanguageSettingsPanelView>, openStrategy, dependencies),
        ILanguageSettingsPanelController
{
    public void DisplayPanel() => Open();

    protected override void InitializeView()
    {
        // Shipped languages without any loaded text file are left out, and the rest keep the order
        // of the Shipped list.
        foreach (var language in tables.Languages)
        {
            // The row and its click subscription hang on the same Disposer, so a row reused from
            // the pool does not keep an old handler.
            var option = options.Spawn(Disposer);
            View.Content.Add(option);
            // The English name doubles as the term key, so a missing term still leaves a readable
            // label such as "German".
            option.LanguageText = LocalizationService.GetTranslation(language.Name) ?? language.Name;
            option.Button.OnButtonClicked.Subscribe(_ =>
            {
                // Choosing the language already in use changes and stores nothing, but the panel
                // still closes.
                LocalizationService.SetCurrentLanguageCode(language.Code);
                Close(false);
            }).AddTo(Disposer);
        }
    }
}
