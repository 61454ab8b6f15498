using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>The slots of the city in use.</summary>
public interface ITaskCollectionModel
{
    /// <summary>How many slots hold a task with its action.</summary>
    IReadOnlyReactiveProperty<int> NumberOfValidActiveTasks { get; }

    IReadOnlyList<ITaskModel> ActiveTaskModels { get; }
}

/// <summary>The slots of the city in use, switching the task section to this city first.</summary>
public sealed class TaskCollectionModel : ITaskCollectionModel
{
    public TaskCollectionModel(
        ICityModel city, ITaskPersistence persistence, IFactory<ITaskActionPersistence, TaskModel> models, IDisposer disposer)
    {
        if (city.CityId != persistence.ActiveCityId)
            persistence.Reset(city.CityId);
        ActiveTaskModels = [.. persistence.ActiveTasks.Select(models.Create)];
        var count = new ReactiveProperty<int>(0).AddTo(disposer);
        ActiveTaskModels.Select(static m => m.ActionModel.Select(static _ => Unit.Default)).Merge()
            .Subscribe(_ => count.Value = ActiveTaskModels.Count(static m => m.ActionModel.Value.IsPresent)).AddTo(disposer);
        NumberOfValidActiveTasks = count;
    }

    public IReadOnlyReactiveProperty<int> NumberOfValidActiveTasks { get; }

    public IReadOnlyList<ITaskModel> ActiveTaskModels { get; }
}
