using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Feedback;

namespace Pyrelane.Game.Settings;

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
