/*
 * Builds the city's TasksImporter from the two tables stored under the city's prefix. An absent
 * table is replaced by an empty one, so the importer is still built, with no task keys, and
 * looking up a task in it throws.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.Tasks;

/// <summary>The level city's two task tables and their index; a city without tables of its own has no tasks.</summary>
public sealed class TaskDataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindMethod<ITaskData>(static s => LoadTables(s));

    private static TasksImporter LoadTables(IScope scope)
    {
        var city = scope.Resolve<ICityModel>().CityId;
        var tables = scope.Resolve<IImportEntityProvider>();
        // The event city, the coming-soon entry and undefined ids get no prefix, so neither
        // PrefixOf nor the table provider is asked about them.
        var hasTables = city is not (CityId.EventCity or CityId.ComingSoon) && Enum.IsDefined(city);
        var prefix = hasTables ? CityDataPool.PrefixOf(city) : null;
        return new TasksImporter(
            (prefix is null ? null : tables.GetEntity<TasksEntity>(prefix)) ?? new TasksEntity(),
            (prefix is null ? null : tables.GetEntity<TaskRewardsEntity>(prefix)) ?? new TaskRewardsEntity(),
            scope.Resolve<IGameItemData<GameItemType>>());
    }
}
