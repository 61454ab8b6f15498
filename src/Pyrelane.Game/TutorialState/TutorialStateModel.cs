using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.TutorialState;

/// <summary>Which tutorials are in tutorial mode now; the HUD and other features hide or hold back while one is.</summary>
public interface ITutorialStateModel
{
    /// <summary>A blocking tutorial is in tutorial mode.</summary>
    IReactiveProperty<bool> IsSerialTutorialActive { get; }

    /// <summary>Set by the last non-blocking tutorial to enter and cleared by the last to leave, not counted.</summary>
    IReactiveProperty<bool> IsParallelTutorialActive { get; }

    /// <summary>The tutorials in tutorial mode, in the order they entered it.</summary>
    ReactiveCollection<TutorialType> ActiveTutorials { get; }
}

/// <summary>The level's record of the tutorials in tutorial mode.</summary>
public sealed class TutorialStateModel(IDisposer disposer) : ITutorialStateModel
{
    public IReactiveProperty<bool> IsSerialTutorialActive { get; } = new ReactiveProperty<bool>(false).AddTo(disposer);

    public IReactiveProperty<bool> IsParallelTutorialActive { get; } = new ReactiveProperty<bool>(false).AddTo(disposer);

    public ReactiveCollection<TutorialType> ActiveTutorials { get; } = new ReactiveCollection<TutorialType>().AddTo(disposer);
}
