/*
 * Fills a task slot by reading the completed and active tasks, the task table and the number of
 * unlocked stations. GetNextTask first tries to keep the slot's stored key; otherwise Choose
 * groups the tasks neither completed nor held by a slot by station, and ByCompletion weighs two
 * stations against each other. Nothing is written here: a caller filling several slots has to
 * store each answer before asking for the next, or the same task comes back twice.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>Decides which task a slot holds.</summary>
public interface ITaskActivationModel
{
    /// <summary>The slot's stored task while it is still valid, else a new choice; empty when none is to be had.</summary>
    IOptional<TaskKey> GetNextTask(ITaskActionPersistence taskActionPersistence);
}

/// <summary>
/// Picks tasks by how many stations are unlocked: the first station's first; with two, the second station gets one
/// open task at a time while a fifth or more of the first station's tasks are left, two after that; with three, a
/// station without an open task gets the next one.
/// </summary>
public sealed class TaskActivationModel(ITaskPersistence persistence, ITaskData data, ICityModel city) : ITaskActivationModel
{
    public const float TaskPercentage = 0.2f;

    public IOptional<TaskKey> GetNextTask(ITaskActionPersistence taskActionPersistence)
    {
        ArgumentNullException.ThrowIfNull(taskActionPersistence);
        var key = taskActionPersistence.TaskKey;
        var completed = persistence.CompletedTasks.ToHashSet();
        // When two slots store the same key, only the first in ActiveTasks keeps it and the other
        // gets a new choice. The slot passed in must itself be in ActiveTasks, since First throws
        // when no entry has the key.
        if (data.TaskKeys.Contains(key) && !completed.Contains(key)
            && ReferenceEquals(persistence.ActiveTasks.First(a => a.TaskKey == key), taskActionPersistence))
            return Optional.Of(key);
        return Choose(completed);
    }

    private IOptional<TaskKey> Choose(HashSet<TaskKey> completed)
    {
        // The asking slot's own stored key counts as taken too, so a rejected key is not handed
        // straight back.
        var taken = completed.Concat(persistence.ActiveTasks.Select(static a => a.TaskKey)).ToHashSet();
        var available = data.TaskKeys.Where(k => !taken.Contains(k)).ToList();
        if (available.Count == 0)
            return Optional.Empty<TaskKey>();
        // Each list keeps the table's order, so its first entry is the station's next task.
        var groups = data.OrderedFireStationIds.ToDictionary(
            static id => id, id => available.Where(k => k.OrderedFireStationId == id).ToList());
        var first = data.OrderedFireStationIds[0];
        var unlocked = city.NumberOfUnlockedFireStations.Value;
        switch (unlocked)
        {
            case 1:
                return FirstOf(groups[first]);
            case 2:
                var second = city.FireStations.First(s => s.UnlockState.Value == AreaUnlockState.Unlocked && s.FireStationId != first)
                    .FireStationId;
                // An unlocked station that the table does not name gets an empty list, which
                // leaves the choice to the first station.
                return ByCompletion(groups[first], groups.GetValueOrDefault(second, []), completed);
            case 3:
                var withTasks = data.OrderedFireStationIds.Where(id => groups[id].Count > 0).ToList();
                if (withTasks.Count < data.OrderedFireStationIds.Count)
                {
                    return withTasks.Count switch
                    {
                        0 => Optional.Empty<TaskKey>(),
                        1 => FirstOf(groups[withTasks[0]]),
                        _ => ByCompletion(groups[withTasks[0]], groups[withTasks[^1]], completed),
                    };
                }

                // Table order decides when several stations have no open task; when all three have
                // one, the slot stays empty.
                foreach (var id in data.OrderedFireStationIds.Take(3))
                {
                    if (OpenSlots(id, completed) == 0)
                        return FirstOf(groups[id]);
                }

                return Optional.Empty<TaskKey>();
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(city), unlocked, $"TaskActivationModel Unsupported number of fire stations [{unlocked}]");
        }
    }

    private IOptional<TaskKey> ByCompletion(List<TaskKey> firstList, List<TaskKey> secondList, HashSet<TaskKey> completed)
    {
        if (firstList.Count == 0 && secondList.Count == 0)
            return Optional.Empty<TaskKey>();
        if (firstList.Count == 0)
            return FirstOf(secondList);
        if (secondList.Count == 0)
            return FirstOf(firstList);
        var f = firstList[0].OrderedFireStationId;
        var s = secondList[0].OrderedFireStationId;
        var done = persistence.CompletedTasks.Count(k => k.OrderedFireStationId == f);
        // Open tasks still count as remaining. With 7 of 10 done, 0.3 is left and the second
        // station is held to one open task; with 9 done, 0.1 is left and it may have two.
        var remaining = 1f - (done / (float)data.NumberOfTasks[f]);
        var open = OpenSlots(s, completed);
        var fromFirst = remaining >= TaskPercentage ? open >= 1 : open >= 2;
        return FirstOf(fromFirst ? firstList : secondList);
    }

    /// <summary>
    /// A slot still storing a completed task counts as free.
    /// </summary>
    private int OpenSlots(int orderedId, HashSet<TaskKey> completed) =>
        persistence.ActiveTasks.Count(a => a.TaskKey.OrderedFireStationId == orderedId && !completed.Contains(a.TaskKey)
            && a.TaskKey != Tasks.TaskKey.None);

    private static IOptional<TaskKey> FirstOf(List<TaskKey> keys) => keys.Count > 0 ? Optional.Of(keys[0]) : Optional.Empty<TaskKey>();
}
