/*
 * Holds the live values of one staff record and writes changes back into the StaffSavegame it was
 * created with. The constructor loads the head count and crew counts from it; afterwards the head
 * count writes through by subscription, while the crew methods update the live dictionary and the
 * record together.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>One staff area's record: the head count, and the whole crews counted in each activity.</summary>
public sealed partial class StaffPersistence : IStaffPersistence
{
    private readonly StaffSavegame _savegame;
    private readonly ReactiveDictionary<EmergencyStaffActivity, int> _crews;

    public StaffPersistence(StaffSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        StaffAmount = new ReactiveProperty<int>(savegame.StaffAmount).AddTo(disposer);
        StaffAmount.Subscribe(amount => savegame.StaffAmount = amount).AddTo(disposer);
        _crews = new ReactiveDictionary<EmergencyStaffActivity, int>().AddTo(disposer);
        foreach (var (activity, crews) in savegame.CrewCountByActivity)
            _crews[activity] = crews;
    }

    public IReactiveProperty<int> StaffAmount { get; }

    public IReadOnlyReactiveDictionary<EmergencyStaffActivity, int> CrewCountByActivity => _crews;

    public void AddCrewOnActivity(EmergencyStaffActivity activity)
    {
        var crews = _crews.TryGetValue(activity, out var current) ? current + 1 : 1;
        _crews[activity] = crews;
        _savegame.CrewCountByActivity[activity] = crews;
    }

    /// <summary>
    /// A count that falls to 0 keeps its entry, so this throws only for an activity that was
    /// neither saved nor added since loading.
    /// </summary>
    public void RemoveCrewFromActivity(EmergencyStaffActivity activity)
    {
        if (!_crews.TryGetValue(activity, out var current))
            throw new KeyNotFoundException($"No crew was ever counted in {activity}");
        _crews[activity] = current - 1;
        _savegame.CrewCountByActivity[activity] = current - 1;
    }

    /// <summary>
    /// Expands crews into members: with a crew size of 3, 2 crews in one activity give 6 entries.
    /// The counts stay as they are, and the activity enumerated last is popped first.
    /// </summary>
    public Stack<EmergencyStaffActivity> TakeInitialActivities(int crewSize)
    {
        var activities = new Stack<EmergencyStaffActivity>();
        foreach (var (activity, crews) in _crews)
            for (var i = 0; i < crewSize * crews; i++)
                activities.Push(activity);
        return activities;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IStaffPersistence Create(StaffSavegame savegame) => scope.Instantiate<StaffPersistence>(savegame);
    }
}
