/*
 * Checks small view parts without a panel world: fade and move animations on one bare element, the
 * progress ring with its controller, and the inline icon tags. The tests own the tween runner and
 * step it by hand with zero scaled time, so an animation that moves at all must be running on real
 * time. The ring needs no frames, since it reacts to its two values directly.
 */
using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Views.Animations;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shell.Views.Progress;

namespace Pyrelane.Game.Tests.Shell.Panels;

public sealed class ViewPartsTests
{
    private readonly RecordingLogger _logger = new();
    private readonly TweenRunner _tweens;
    private readonly Element _element = new();
    private long _frame;

    public ViewPartsTests() => _tweens = new TweenRunner(_logger);

    [Fact]
    public void A_fade_plays_at_time_scale_0_and_a_second_play_restarts_it_without_finishing_the_first()
    {
        var fade = new FadeCanvasGroupAnimationView(_tweens, _element, new FadeAnimationConfig(1, 0, 1, Ease.Linear));
        var finished = 0;
        fade.OnAnimationFinished.Subscribe(_ => finished++);

        fade.PlayAnimation();
        Frames(6);
        // The fade is linear from 0 to 1 over one second, so six frames of 0.1 s give about 0.6.
        Assert.InRange(_element.Alpha, 0.55f, 0.65f);

        fade.PlayAnimation();
        Frames(1);
        // A restart begins at 0 again, so one frame gives about 0.1; carrying on would give 0.7.
        Assert.InRange(_element.Alpha, 0.05f, 0.15f);
        Frames(10);
        // Only the second play reports an end; the interrupted one must stay silent.
        Assert.Equal((1f, 1), (_element.Alpha, finished));
    }

    [Fact]
    public void Stopping_leaves_the_element_where_it_stood_skipping_finishes_once()
    {
        var move = new MoveAnchorPositionAnimationView(_tweens, _element, new MoveAnchorPositionAnimationConfig(1, Ease.OutBack));
        var finished = 0;
        move.OnAnimationFinished.Subscribe(_ => finished++);
        var dto = new MoveAnchorPositionAnimationDto(Vector2.Zero, new Vector2(100, 0));

        move.PlayAnimation(dto);
        Frames(3);
        move.StopAnimation();
        var stood = _element.Position;
        Frames(3);
        // Three more frames must not move the element, which shows that the stopped tween is
        // really gone.
        Assert.Equal(stood, _element.Position);
        Assert.False(move.IsPlaying);

        move.PlayAnimation(dto);
        Frames(1);
        move.SkipAnimation();
        Frames(2);
        // Skipping puts the element on its target and reports the end. The two frames after it
        // must not report again, and the stopped play never did, so the total is 1.
        Assert.Equal((new Vector2(100, 0), 1), (_element.Position, finished));
    }

    [Fact]
    public void An_overshooting_ease_stops_at_the_target()
    {
        var move = new MoveAnchorPositionAnimationView(_tweens, _element, new MoveAnchorPositionAnimationConfig(1, Ease.OutBack));
        move.PlayAnimation(new MoveAnchorPositionAnimationDto(Vector2.Zero, new Vector2(100, 0)));
        var furthest = 0f;
        for (var i = 0; i < 12; i++)
        {
            Frames(1);
            // The ease swings past its end before settling, so the largest X of all frames is
            // kept; checking only the final place would miss an overshoot.
            furthest = Math.Max(furthest, _element.Position.X);
        }

        Assert.Equal(100, furthest);
    }

    [Fact]
    public void The_ring_shows_progress_only_while_running()
    {
        var running = new ReactiveProperty<bool>(false);
        var progress = new ReactiveProperty<float>(0.7f);
        var view = new ProgressIndicatorView();
        _ = new ProgressIndicatorController(view, new State(running, progress), new Disposer(_logger, DisposerType.Level));
        Assert.False(view.Visible);

        running.Value = true;
        progress.Value = 0.25f;
        Assert.Equal((true, 0.25f), (view.Visible, view.Ring.Progress));

        running.Value = false;
        progress.Value = 0.9f;
        // Progress set while not running is ignored, so the ring keeps 0.25 and not 0.9.
        Assert.Equal((false, 0.25f), (view.Visible, view.Ring.Progress));
    }

    /// <summary>Frames of a tenth of a second with the game frozen.</summary>
    private void Frames(int count)
    {
        // The zero is the scaled time and 0.1 the real time. The frame number is raised first, so
        // it starts at 1 and never repeats.
        for (var i = 0; i < count; i++)
            _tweens.Update(new FrameTime(0, 0.1f, 0, 0, ++_frame));
    }

    private sealed class State(IReadOnlyReactiveProperty<bool> running, IReadOnlyReactiveProperty<float> progress)
        : IProgressIndicatorStateProvider
    {
        public IReadOnlyReactiveProperty<bool> IsRunning => running;

        public IReadOnlyReactiveProperty<float> Progress => progress;
    }
}

public sealed class InlineSpriteTests
{
    [Fact]
    public void Every_inline_tag_names_an_icon_the_text_can_draw()
    {
        Assert.Equal("<sprite=\"InLineSpriteSheet\" name=\"Gem\" tint=0>", InLineSprite.Get(InlineSpriteTag.Gem, 0));
        // Walks the whole enum, so a tag added without a matching icon fails here.
        foreach (var tag in Enum.GetValues<InlineSpriteTag>())
        {
            var label = Pyrelane.Art.Kit.Kit.Text(InLineSprite.Get(tag, 1), Pyrelane.Art.Kit.TextLooks.Body);
            // Markup has to be on before measuring, because the measured layout is where the
            // parsed sprite is read from.
            label.Markup = true;
            label.Measure(1000);
            var sprite = Assert.Single(label.TextLayout.Sprites);
            Assert.NotNull(sprite.Sprite);
        }
    }
}
