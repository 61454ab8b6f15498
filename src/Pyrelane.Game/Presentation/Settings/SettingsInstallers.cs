using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Presentation.Settings;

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
        scope.BindPrefab(static () => new SettingsPanelView());
        scope.BindPrefab(static () => new LanguageSettingsPanelView());
        scope.BindPrefab(static () => new RateUsPanelView());
        scope.BindPrefab(static () => new GiveFeedbackPanelView());
        scope.BindPrefab(static () => new MailSavedPanelView());
        scope.BindPrefab(static () => new WhatsNewPanelView());
        scope.BindViewPool(static () => new LanguageOptionView());
        scope.BindViewPool(static () => new WhatsNewUpdateMessageView());
    }
}

/// <summary>
/// The game root's support services: the rating prompt, the support mails (a mail too long for a link is saved in
/// <paramref name="mailFolder"/>) and their configuration.
/// </summary>
public sealed class SupportInstaller(string mailFolder) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance<IFeedbackConfig>(new FeedbackConfig());
        scope.BindInstance<ISettingsWebLinksConfig>(new SettingsWebLinksConfig());
        scope.BindInstance<IMailDrafts>(new FolderMailDrafts(mailFolder));
        scope.Bind<SupportMailOpener>().AsInterfaces();
        scope.Bind<StandInInAppReview>().AsInterfacesAndSelf();
    }
}

/// <summary>The settings and language panels of a city, and the gear that opens them.</summary>
public sealed class SettingsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SettingsPanelController>().AsSelf().NonLazy();
        scope.Bind<LanguageSettingsPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<SettingsButtonController>().AsInterfacesAndSelf();
    }
}

/// <summary>The rate-us question, the feedback offer and the notice of a mail saved as a file, in a city.</summary>
public sealed class RateUsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<RateUsModel>().AsInterfacesAndSelf();
        scope.Bind<RateUsPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<GiveFeedbackPanelController>().AsSelf().NonLazy();
        scope.Bind<MailSavedPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}

/// <summary>The release notes, in the game scope: built again with every reload, shown once per new release.</summary>
public sealed class WhatsNewInstaller(IWhatsNewConfig? config = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(config ?? WhatsNewConfig.Shipped).As<IWhatsNewConfig>();
        scope.Bind<WhatsNewRepository>().AsSelf();
        scope.Bind<WhatsNewController>().AsInterfacesAndSelf().NonLazy();
    }
}
