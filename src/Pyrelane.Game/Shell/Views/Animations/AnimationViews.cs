using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Shell.Views.Animations;

/// <summary>The data handed to one play of an animation.</summary>
public interface IAnimationDto;

/// <summary>No data: the animation's values all come from its settings.</summary>
public sealed record EmptyAnimationDTO : IAnimationDto;

/// <summary>Where a move starts and where it ends, as element positions.</summary>
public sealed record MoveAnchorPositionAnimationDto(Vector2 Start, Vector2 Target) : IAnimationDto;

/// <summary>How a fade runs.</summary>
public sealed record FadeAnimationConfig(float Duration, float StartAlpha, float EndAlpha, Ease FadeEase = Ease.Unset);

/// <summary>How a move runs.</summary>
public sealed record MoveAnchorPositionAnimationConfig(float MoveDuration, Ease MoveEase = Ease.Unset);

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

/// <summary>Fades an element and its children as one group.</summary>
public sealed class FadeCanvasGroupAnimationView(TweenRunner tweens, Element target, FadeAnimationConfig config)
    : AbstractAnimationView(tweens)
{
    protected override void ResetAnimation() => target.Alpha = config.StartAlpha;

    protected override void CreateTweenInternally(Sequence sequence) =>
        sequence.Append(Tweens.To(() => target.Alpha, value => target.Alpha = value, config.EndAlpha, config.Duration)
            .From(config.StartAlpha).SetEase(config.FadeEase));
}

/// <summary>Moves an element between two positions; an ease that overshoots stops at the target.</summary>
public sealed class MoveAnchorPositionAnimationView(TweenRunner tweens, Element target, MoveAnchorPositionAnimationConfig config)
    : AbstractAnimationView<MoveAnchorPositionAnimationDto>(tweens)
{
    protected override void ResetAnimation(MoveAnchorPositionAnimationDto dto) => target.Position = dto.Start;

    protected override void CreateTweenInternally(Sequence sequence, MoveAnchorPositionAnimationDto dto)
    {
        var t = 0f;
        sequence.Append(Tweens.To(() => t, value =>
        {
            t = value;
            target.Position = dto.Start + ((dto.Target - dto.Start) * Math.Clamp(value, 0, 1));
        }, 1, config.MoveDuration).From(0).SetEase(config.MoveEase));
    }
}
