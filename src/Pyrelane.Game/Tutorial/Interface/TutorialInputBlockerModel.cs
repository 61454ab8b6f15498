using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>
/// Whether the full-screen tutorial blocker swallows every touch: from a blocking tutorial's start to its end, except
/// while a blocking arrow is shown and its own mask takes over.
/// </summary>
public interface ITutorialInputBlockerModel
{
    IReadOnlyReactiveProperty<bool> IsBlocking { get; }

    void BlockInput();

    void AllowInput();

    /// <summary>Gives way for a while, as a blocking arrow does; <see cref="Resume"/> ends the break.</summary>
    void Interrupt();

    void Resume();
}

/// <inheritdoc cref="ITutorialInputBlockerModel"/>
public sealed class TutorialInputBlockerModel : ITutorialInputBlockerModel
{
    private readonly ReactiveProperty<bool> _isBlocking;
    private readonly ReactiveProperty<bool> _isInterrupted;

    public TutorialInputBlockerModel(IDisposer disposer)
    {
        _isBlocking = new ReactiveProperty<bool>(false).AddTo(disposer);
        _isInterrupted = new ReactiveProperty<bool>(false).AddTo(disposer);
        IsBlocking = new ReadOnlyReactiveProperty<bool>(
            _isBlocking.CombineLatest(_isInterrupted).SelectTuple((blocking, interrupted) => blocking && !interrupted)).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsBlocking { get; }

    public void BlockInput() => _isBlocking.Value = true;

    public void AllowInput() => _isBlocking.Value = false;

    public void Interrupt() => _isInterrupted.Value = true;

    public void Resume() => _isInterrupted.Value = false;
}
