using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Remote;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities;

/// <summary>
/// The game root's event-city pieces: the repository of the backend's event cities, made when first asked for, and
/// the milestone tables, indexed once as the game root starts.
/// </summary>
public sealed class EventCitiesGameRootInstaller : IInstaller
{
    public const string GroupName = "EventCities";

    public void InstallBindings(IScopeBuilder scope)
    {
        LiveOpsInstaller.BindEventRepository<IEventCityAppearance, EventCityAppearanceFactory>(scope, GroupName);
        scope.Bind<EventRewardData>().AsInterfaces();
    }
}
