using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Settings;

/// <summary>Opens the language panel.</summary>
public interface ILanguageSettingsPanelController
{
    void DisplayPanel();
}

/// <summary>
/// Lists the shipped languages with the current one marked as chosen; choosing one switches every text at once and
/// closes the panel.
/// </summary>
public sealed class LanguageSettingsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    LocalizationTables tables, IViewPool<LanguageOptionView> options)
    : PanelController<LanguageSettingsPanelView>(scope.Resolve<LanguageSettingsPanelView>, openStrategy, dependencies),
        ILanguageSettingsPanelController
{
    public void DisplayPanel() => Open();

    protected override void InitializeView()
    {
        foreach (var language in tables.Languages)
        {
            var option = options.Spawn(Disposer);
            View.Content.Add(option);
            option.LanguageText = LocalizationService.Translate(language.Name);
            // The view is bound once: the mark follows the language chosen since.
            LocalizationService.CurrentLanguageCode
                .Subscribe(code => option.Button.Look = language.Code == code ? ButtonLook.Primary : ButtonLook.Secondary)
                .AddTo(Disposer);
            option.Button.OnButtonClicked.Subscribe(_ =>
            {
                LocalizationService.SetCurrentLanguageCode(language.Code);
                Close(false);
            }).AddTo(Disposer);
        }
    }
}
