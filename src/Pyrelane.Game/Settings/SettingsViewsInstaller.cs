using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Settings;

/// <summary>
/// The views of the settings, language, rate-us, feedback, mail-saved and what's-new panels, bound in the game root
/// so that they outlive cities, with the pools of their rows and pages.
/// </summary>
public sealed class SettingsViewsInstaller : IInstaller
{
    /// <summary>Every panel view bound here; each has a controller in the level or game scope.</summary>
    public static IReadOnlyList<Type> PanelViews { get; } =
    [
        typeof(SettingsPanelView), typeof(LanguageSettingsPanelView), typeof(RateUsPanelView),
        typeof(GiveFeedbackPanelView), typeof(MailSavedPanelView), typeof(WhatsNewPanelView),
    ];

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new SettingsPanelView());
        scope.BindTemplate(static () => new LanguageSettingsPanelView());
        scope.BindTemplate(static () => new RateUsPanelView());
        scope.BindTemplate(static () => new GiveFeedbackPanelView());
        scope.BindTemplate(static () => new MailSavedPanelView());
        scope.BindTemplate(static () => new WhatsNewPanelView());
        scope.BindViewPool(static () => new LanguageOptionView());
        scope.BindViewPool(static () => new WhatsNewUpdateMessageView());
    }
}
