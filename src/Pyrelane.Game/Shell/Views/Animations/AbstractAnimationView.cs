using System.Reactive;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>
/// A small animation a view attaches to one of its elements and plays on demand. Every play first puts the element
/// back where the animation starts; plays run on unscaled time, so they move while the game is frozen.
/// </summary>
public abstract class AbstractAnimationView<TDto>(TweenRunner tweens)
    where TDto : IAnimationDto
{
    private readonly Subject<Unit> _onAnimationFinished = new();
    private Tween? _tween;

    /// <summary>Fires when a play completes, not when it is stopped or replaced.</summary>
    public IObservable<Unit> OnAnimationFinished => _onAnimationFinished;

    public bool IsPlaying => _tween is { IsActive: true, IsPlaying: true };

    /// <summary>Builds the animation paused and reset; whoever plays it must call <see cref="Tween.Play"/>.</summary>
    public Tween CreateTween(TDto dto)
    {
        var sequence = tweens.Sequence();
        ResetAnimation(dto);
        // Again when it starts, before its first step moves anything: the element may have moved meanwhile.
        sequence.OnStart(() => ResetAnimation(dto));
        CreateTweenInternally(sequence, dto);
        sequence.SetUnscaled();
        sequence.Pause();
        return sequence;
    }

    /// <summary>Plays from the start; a play still running is stopped without finishing.</summary>
    public void PlayAnimation(TDto dto)
    {
        if (IsPlaying)
            _tween!.Kill();
        var tween = CreateTween(dto);
        _tween = tween;
        tween.OnComplete(() =>
        {
            _tween = null;
            _onAnimationFinished.OnNext(Unit.Default);
        });
        tween.OnKill(() =>
        {
            if (ReferenceEquals(_tween, tween))
                _tween = null;
        });
        tween.Play();
    }

    /// <summary>Jumps to the end of the play; it still finishes, once.</summary>
    public void SkipAnimation()
    {
        if (IsPlaying)
            _tween!.Complete();
    }

    /// <summary>Stops where the element stands, without finishing.</summary>
    public void StopAnimation() => _tween?.Kill();

    protected abstract void ResetAnimation(TDto dto);

    protected abstract void CreateTweenInternally(Sequence sequence, TDto dto);

    protected TweenRunner Tweens => tweens;
}

/// <summary>An animation whose values all come from its settings.</summary>
public abstract class AbstractAnimationView(TweenRunner tweens) : AbstractAnimationView<EmptyAnimationDTO>(tweens)
{
    private readonly EmptyAnimationDTO _cachedDto = new();

    public void PlayAnimation() => PlayAnimation(_cachedDto);

    public Tween CreateTween() => CreateTween(_cachedDto);

    protected abstract void ResetAnimation();

    protected abstract void CreateTweenInternally(Sequence sequence);

    protected sealed override void ResetAnimation(EmptyAnimationDTO dto) => ResetAnimation();

    protected sealed override void CreateTweenInternally(Sequence sequence, EmptyAnimationDTO dto) => CreateTweenInternally(sequence);
}
