using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// An event's end in every level: its rewards and their claim, the completion and the end, and their two panels, so
/// an event that ends while the player is in a regular city shows its rewards there.
/// </summary>
public sealed class EventEndInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<EventBadgeRewardGameItemFeedbackVtoFactory>().AsInterfaces();
        scope.Bind<EventRewardsModel>().AsInterfaces();
        scope.Bind<EventEndModel>().AsInterfaces();
        scope.Bind<EventCompletionModel>().AsInterfaces();
        scope.Bind<EventRewardsPanelController>().AsInterfaces().NonLazy();
        scope.Bind<EventCompletionPanelController>().AsInterfaces().NonLazy();
    }
}
