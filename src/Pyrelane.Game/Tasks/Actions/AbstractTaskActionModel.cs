using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>The clamped progress, its share and completion, all derived from the raw current value of a subclass.</summary>
public abstract class AbstractTaskActionModel : ITaskActionModel
{
    private readonly IDisposer _disposer;
    private IReadOnlyReactiveProperty<double>? _current;
    private IReadOnlyReactiveProperty<float>? _progress;
    private IReadOnlyReactiveProperty<bool>? _completed;

    protected AbstractTaskActionModel(double requiredValue, IDisposer disposer)
    {
        RequiredValue = requiredValue;
        _disposer = disposer;
    }

    public double RequiredValue { get; }

    public IReadOnlyReactiveProperty<double> Current => _current ??= Keep(GetCurrent().Select(v => Math.Clamp(v, 0, RequiredValue)));

    public IReadOnlyReactiveProperty<float> Progress => _progress ??=
        Keep(Current.Select(v => RequiredValue <= 0 ? 1f : Math.Clamp((float)(v / RequiredValue), 0f, 1f)));

    public IReadOnlyReactiveProperty<bool> IsCompleted => _completed ??= Keep(Current.Select(v => v >= RequiredValue));

    public abstract bool CanFocus { get; }

    public abstract bool ShouldShowProgress { get; }

    protected IDisposer Disposer => _disposer;

    public abstract void Focus();

    /// <summary>The raw current value, at once and on every change.</summary>
    protected abstract IObservable<double> GetCurrent();

    private ReadOnlyReactiveProperty<T> Keep<T>(IObservable<T> source)
    {
        var property = source.ToReadOnlyReactiveProperty();
        property.AddTo(_disposer);
        return property;
    }

    /// <summary>Adds every rise of <paramref name="watched"/> to the store; its first value only sets the start.</summary>
    protected static IDisposable CountIncreases(IObservable<double> watched, ITaskCurrentAmountPersistence store)
    {
        double? last = null;
        return watched.Subscribe(value =>
        {
            if (last is { } before && value > before)
                store.Current.Value += value - before;
            last = value;
        });
    }
}
