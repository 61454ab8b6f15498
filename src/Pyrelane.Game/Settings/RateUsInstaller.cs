using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Feedback;

namespace Pyrelane.Game.Settings;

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
