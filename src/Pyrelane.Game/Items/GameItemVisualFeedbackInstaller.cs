using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Feedback;

namespace Pyrelane.Game.Items;

/// <summary>
/// Shows granted rewards one at a time. The feedback panel's model and controller are bound here as well, as the
/// rewards are the only ones to open it so far.
/// </summary>
public sealed class GameItemVisualFeedbackInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GameItemVisualFeedbackProcessorFacade>().AsInterfaces();
        scope.Bind<GemsVisualRewardRewardProcessor>().AsInterfaces();
        scope.Bind<GameItemFeedbackPanelModel>().AsInterfaces();
        scope.Bind<GameItemFeedbackPanelController>().AsInterfaces().NonLazy();
    }
}
