using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// After a collection the tasks to the right move one place left and the collecting slot goes to the end. Slots that
/// ran out of tasks are offered one again whenever a task is collected or a station opens, since either can make a
/// task available to them; one that gets a task joins the end of the row.
/// </summary>
public sealed class TaskSlotCalculationModel(ITaskCollectionModel collection, ICityModel city, IDisposer disposer) : IInitializable
{
    private bool _offering;

    public void Initialize()
    {
        foreach (var model in collection.ActiveTaskModels)
        {
            model.OnCalculateTaskSlot.Subscribe(_ =>
            {
                Recalculate(model);
                OfferToEmptySlots();
            }).AddTo(disposer);
        }

        city.NumberOfUnlockedFireStations.SkipLatestValueOnSubscribe().Subscribe(_ => OfferToEmptySlots()).AddTo(disposer);
    }

    private void Recalculate(ITaskModel moved)
    {
        var from = moved.TaskSlot.Value;
        var others = collection.ActiveTaskModels.Where(m => !ReferenceEquals(m, moved) && m.TaskKey.Value.IsPresent).ToList();
        foreach (var other in others.Where(m => m.TaskSlot.Value > from))
            other.UpdateTaskSlot(other.TaskSlot.Value - 1);
        moved.UpdateTaskSlot(1 + others.Count);
    }

    private void OfferToEmptySlots()
    {
        // A slot that takes a task recalculates the row, which would offer again from inside this loop.
        if (_offering)
            return;
        _offering = true;
        try
        {
            foreach (var model in collection.ActiveTaskModels.Where(static m => m.TaskKey.Value.IsNotPresent))
                model.Offer();
        }
        finally
        {
            _offering = false;
        }
    }
}
