using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>What the task views follow of a slot.</summary>
public static class TaskModelStreams
{
    /// <summary>The slot's task with its action, at once and on every change; empty while either is missing.</summary>
    public static IObservable<IOptional<(TaskKey Key, ITaskActionModel Action)>> CurrentTask(this ITaskModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.TaskKey.CombineLatest(model.ActionModel, static (key, action) => key.Combine(action, static (k, a) => (k, a)));
    }

    /// <summary>When a task's text must be written again: a change of language or of the number of unlocked stations.</summary>
    public static IObservable<Unit> DescriptionChanges(ILocalizationService localization, ICityModel city)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(city);
        return localization.CurrentLanguageCode.DistinctUntilChanged().Skip(1).Select(static _ => Unit.Default)
            .Merge(city.NumberOfUnlockedFireStations.SkipLatestValueOnSubscribe().Select(static _ => Unit.Default));
    }
}
