using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>
/// For the level scope: the factories of tickets, lines, points and point pools, the stations' line pools and the
/// pool of line views. Each fire station makes its point pool over its stats, then its line pool over that. The line
/// views come from every <see cref="IStationQueueViews"/> the scope offers when the view pool is first asked for.
/// </summary>
public sealed class QueueInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<QueueTicket.Factory>().AsSelf();
        scope.Bind<QueueModel.Factory>().AsSelf();
        scope.Bind<InteractionPointPool.Factory>().AsSelf();
        scope.Bind<QueueModelPool.Factory>().AsSelf();
        scope.Bind<QueueViewPool>().AsInterfaces();
    }
}
