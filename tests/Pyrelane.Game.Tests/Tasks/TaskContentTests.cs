/*
 * Checks the shipped task tables against the other tables of the same city, so that no task asks
 * for something the player cannot get there. For each city the test imports the tasks and rewards,
 * compares the station order, and then takes every task in turn. CityItems holds what the city
 * sells and employs, and its Unreachable method returns the reason a task cannot be done, or null
 * when it can. Faults are gathered over the whole city and asserted together at the end, so one
 * run reports all of them.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CityTables;
using Pyrelane.Game.GameData.Tables.RoomItems;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tasks.Actions;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.Tasks;

/// <summary>
/// The shipped task tables of every city: a group per station in station order, enough tasks that the row never runs
/// dry, every task one the player can reach in that city, and every reward cash or gems.
/// </summary>
public sealed class TaskContentTests
{
    /// <summary>
    /// The least number of tasks each station's group must hold.
    /// </summary>
    private const int EnoughTasks = 30;

    /// <summary>
    /// The first city's first task that may ask for fire emergencies: they open about forty minutes after the third
    /// station is bought, when a player who claims every task is near that station's sixtieth.
    /// </summary>
    private static readonly TaskKey _firstFireEmergencyTask = new(3, 61);

    private static readonly ImportEntityProvider _provider = new(new FileTableSource(ContentTests.Root));

    public static TheoryData<CityId> Cities() => [CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity];

    [Theory]
    [MemberData(nameof(Cities))]
    public void Every_station_has_a_group_of_tasks_that_can_all_be_done_and_pay_cash_or_gems(CityId city)
    {
        // The prefix selects the city's own set of tables and is used for every lookup below.
        var prefix = CityDataPool.PrefixOf(city);
        var tasks = _provider.GetEntity<TasksEntity>(prefix) ?? throw new Xunit.Sdk.XunitException($"{prefix} ships no tasks");
        var rewards = _provider.GetEntity<TaskRewardsEntity>(prefix) ?? throw new Xunit.Sdk.XunitException($"{prefix} ships no rewards");
        var data = new TasksImporter(tasks, rewards, new GameItemData(_provider));
        // The station table's row order is the expected order of the task groups, so a missing,
        // extra or misplaced group fails the comparison.
        var stations = _provider.GetEntity<FireStationDataEntity>(prefix)!.Params.Select(static s => s.FireStationId).ToList();
        Assert.Equal(stations, data.OrderedFireStationIds);
        // The very first task must be number 1 of the first station.
        Assert.Contains(new TaskKey(stations[0], 1), data.TaskKeys);

        var world = new CityItems(prefix);
        var faults = new List<string>();
        foreach (var key in data.TaskKeys)
        {
            // A reward must be cash or gems and more than zero; anything else is recorded as a
            // fault and the loop goes on.
            var reward = data.GetTaskReward(key);
            if (reward.GameItemId is not (GameItemIds.Cash or GameItemIds.Gems) || reward.Amount <= 0)
                faults.Add($"{key} rewards {reward}");
            if (world.Unreachable(data.GetTaskActionDto(key), key) is { } why)
                faults.Add($"{key}: {why}");
        }

        Assert.Empty(faults);
        Assert.All(stations, s => Assert.True(data.NumberOfTasks[s] >= EnoughTasks, $"station {s} has {data.NumberOfTasks[s]} tasks"));
    }

    /// <summary>What a city's tables let the player own: items by station and room, staff rows and room levels.</summary>
    private sealed class CityItems(string prefix)
    {
        /// <summary>
        /// Rows of all room tables are put in one list, each tagged with its room, so that one
        /// query can serve every room. A table the city does not ship adds no rows.
        /// </summary>
        private readonly List<(AreaType Area, IItemRow Row)> _rows =
        [
            .. Rows<LobbyEntity, LobbyEntity.Param>(prefix, AreaType.Lobby),
            .. Rows<EquipmentEntity, EquipmentEntity.Param>(prefix, AreaType.Equipment),
            .. Rows<GarageEntity, GarageEntity.Param>(prefix, AreaType.Garage),
            .. Rows<KitchenEntity, KitchenEntity.Param>(prefix, AreaType.Kitchen),
            .. Rows<BathroomEntity, BathroomEntity.Param>(prefix, AreaType.Bathroom),
            .. Rows<WaitingRoomEntity, WaitingRoomEntity.Param>(prefix, AreaType.Waiting),
            .. Rows<MedicalEquipmentEntity, MedicalEquipmentEntity.Param>(prefix, AreaType.MedicalEquipment),
            .. Rows<MedicalGarageEntity, MedicalGarageEntity.Param>(prefix, AreaType.MedicalGarage),
        ];

        private readonly IReadOnlyList<StaffDataEntity.Param> _staff = _provider.GetEntity<StaffDataEntity>(prefix)!.Params;

        private readonly IReadOnlyList<AreaDataEntity.Param> _areas = _provider.GetEntity<AreaDataEntity>(prefix)!.Params;

        /// <summary>
        /// The checks run from general to specific, and the first that fails gives the reason. The
        /// station and amount checks apply to every kind of task; those on items and rooms only
        /// matter to the kinds that need them.
        /// </summary>
        public string? Unreachable(TaskActionDto task, TaskKey key)
        {
            var group = key.OrderedFireStationId;
            if (task.FireStationId != group)
                return $"its group {group} is about station {task.FireStationId}";
            if (task.RequiredAmount <= 0)
                return "it asks for nothing";
            // Earning cash depends on no item or room, so it is settled before either is looked
            // up.
            if (task.ActionType == TaskActionType.EarnCash)
                return null;
            // One entry comes back per item id: the room level named on its level 1 row, and its
            // highest level. An id without a level 1 row makes the lookup throw.
            var items = Items(task.FireStationId, task.AreaType, task.ItemType);
            // The highest level the room's table offers. A room with no rows gives 0, as Max would
            // throw on an empty sequence.
            var roomTop = _areas.Where(a => a.FireStationId == task.FireStationId && a.AreaType == (int)task.AreaType)
                .Select(static a => a.AreaLevel).DefaultIfEmpty(0).Max();
            // Items waiting for a room level beyond the top one can never be bought, so they must
            // not count towards a task.
            items = [.. items.Where(i => i.AreaLevel <= roomTop)];
            // For ReachUpgradeLevel, a task wanting 3 items at level 25 fails if only 2 items go
            // that high. UpgradeComponent needs just one item, whatever the amount. The guarded
            // ResolveFireEmergency arm must stay above the plain one, which would otherwise accept
            // the early tasks too; the lock applies to the first city alone. Any other combination
            // falls to the last arm and is reported.
            return task.ActionType switch
            {
                TaskActionType.BuyComponent when task.ComponentType == ComponentType.Upgradeable =>
                    items.Count >= task.RequiredAmount ? null : $"only {items.Count} such items can be bought",
                TaskActionType.BuyComponent when task.ComponentType == ComponentType.Staff => Crews(task),
                TaskActionType.ReachUpgradeLevel =>
                    items.Count(i => i.Levels >= task.RequiredLevel) >= task.RequiredAmount ? null : "too few items reach that level",
                TaskActionType.UpgradeComponent => items.Count > 0 ? null : "there is nothing to upgrade",
                TaskActionType.ResolveFireEmergency when prefix == CityDataPool.PrefixOf(CityId.IdleCity) && Before(key, _firstFireEmergencyTask) =>
                    "the fire emergency is still locked when this group comes up",
                TaskActionType.ResolveFireEmergency => null,
                _ => $"{task.ActionType} of {task.ComponentType} is no task this city can offer",
            };
        }

        /// <summary>
        /// Stations are compared first and task numbers only within the same station. Against
        /// station 3, task 61, both task 90 of station 2 and task 60 of station 3 come before; task
        /// 61 itself does not.
        /// </summary>
        private static bool Before(TaskKey key, TaskKey other) =>
            key.OrderedFireStationId < other.OrderedFireStationId
            || (key.OrderedFireStationId == other.OrderedFireStationId && key.TaskId < other.TaskId);

        /// <summary>
        /// A crew needs a staff row for the room and a vehicle to man, with the room's items of
        /// type 1 counted as vehicles. Asking for 4 crews where 3 vehicles are sold gives "4 crews
        /// but 3 vehicles". Two staff rows for one room would make the lookup throw.
        /// </summary>
        private string? Crews(TaskActionDto task)
        {
            var row = _staff.SingleOrDefault(s => s.FireStationId == task.FireStationId && s.AreaType == (int)task.AreaType);
            var vehicles = Items(task.FireStationId, task.AreaType, 1).Count;
            return row is null ? "the room has no staff"
                : task.RequiredAmount > vehicles ? $"{task.RequiredAmount} crews but {vehicles} vehicles" : null;
        }

        /// <summary>The items bought with cash, each with its number of levels and the room level it waits for.</summary>
        private List<(int AreaLevel, int Levels)> Items(int station, AreaType area, int itemType) =>
        [
            .. _rows.Where(r => r.Area == area && r.Row.FireStationId == station && r.Row.ItemType == itemType && r.Row.PurchaseCurrency == 0)
                .GroupBy(static r => r.Row.ItemID)
                .Select(static g => (g.First(r => r.Row.ItemLevel == 1).Row.AreaLevel, g.Max(static r => r.Row.ItemLevel))),
        ];

        /// <summary>
        /// Casting each row to the shared interface lets tables with different row types go into
        /// one list.
        /// </summary>
        private static IEnumerable<(AreaType, IItemRow)> Rows<TEntity, TRow>(string prefix, AreaType area)
            where TEntity : TableEntity<TRow>, new()
            where TRow : class, IItemRow =>
            _provider.GetEntity<TEntity>(prefix)?.Params.Select(r => (area, (IItemRow)r)) ?? [];
    }
}
