/*
 * Checks that scrolling to an entry ends with the entry at the window's start edge, or with the
 * list at its end when too little follows. The List helper builds and lays out a list of 100-unit
 * entries, and the tests then move time by hand: Step advances the tweens behind the
 * DOScrollToChild methods, while _root.Update advances the list's own ScrollTo glide. A test that
 * involves both must drive both.
 */
using System.Numerics;
using Pyrelane.Engine.Extensions;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Engine.Tests.Interface;

public sealed class ScrollToChildTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no list or tween carries over to
    /// the next.
    /// </summary>
    private readonly InterfaceRoot _root = new();
    private readonly TweenRunner _tweens = new(new RecordingLogger());

    [Theory]
    [InlineData(5, 0, 500)] // the sixth entry's top at the window's top
    [InlineData(5, -50, 450)] // a negative offset leaves some of the entry before it showing
    [InlineData(18, 0, 1400)] // near the end the list stops at its last screenful
    public void A_vertical_list_glides_until_the_entry_is_at_the_top_or_the_list_ends(int entry, float offset, float expected)
    {
        // Twenty entries make 2000 units in a window of 600, so the offset can go no further than
        // 1400; entry 18 starts at 1800 and is held to that.
        var (list, entries) = List(ScrollAxis.Vertical, count: 20);

        var tween = list.DOScrollToChildVertical(_tweens, entries[entry], 0.5f, offset);
        Assert.Equal(0, list.Offset);
        Step(0.25f);
        Assert.InRange(list.Offset, 1, expected - 1);
        Step(0.3f);

        Assert.True(tween.IsComplete);
        Assert.Equal(expected, list.Offset, 2);
    }

    [Theory]
    [InlineData(3, 0, 300)]
    [InlineData(3, 40, 260)] // a positive offset shifts the entry right, into the window
    [InlineData(19, 0, 1000)]
    public void A_horizontal_list_glides_until_the_entry_is_at_the_left_or_the_list_ends(int entry, float offset, float expected)
    {
        var (list, entries) = List(ScrollAxis.Horizontal, count: 20);

        list.DOScrollToChildHorizontal(_tweens, entries[entry], 0.5f, offset);
        Step(0.6f);

        // Here the given offset is taken off the entry's place, 300 - 40 = 260, while the vertical
        // list adds it, 500 - 50 = 450.
        Assert.Equal(expected, list.Offset, 2);
        Assert.Equal(-expected, list.Content.Position.X, 2);
    }

    [Fact]
    public void A_list_shorter_than_its_window_still_runs_the_tween_and_stays_at_its_start()
    {
        var (list, entries) = List(ScrollAxis.Vertical, count: 3);

        var tween = list.DOScrollToChildVertical(_tweens, entries[2], 0.2f, 0);
        Step(0.3f);

        Assert.True(tween.IsComplete);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void The_tween_takes_over_from_a_glide_in_progress_and_refuses_what_it_cannot_scroll_to()
    {
        var (list, entries) = List(ScrollAxis.Vertical, count: 20);
        // The glide to 1400 has 0.9 seconds left when the tween starts, and both are then driven
        // for 0.5. Were the glide still running, it would pull the list away from 200.
        list.ScrollTo(1400, 1);
        _root.Update(0.1f);

        list.DOScrollToChildVertical(_tweens, entries[2], 0.2f, 0);
        for (var i = 0; i < 30; i++)
        {
            _root.Update(1 / 60f);
            Step(1 / 60f);
        }

        Assert.Equal(200, list.Offset, 2);
        Assert.Throws<ArgumentException>(() => list.DOScrollToChildVertical(_tweens, new Element(), 0.2f, 0));
        Assert.Throws<ArgumentException>(() => list.DOScrollToChildHorizontal(_tweens, entries[2], 0.2f, 0));
        Assert.Throws<ArgumentNullException>(() => ((ScrollView)null!).DOScrollToChildVertical(_tweens, entries[2], 0.2f, 0));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_list_filled_and_shown_in_the_same_frame_scrolls_to_its_entry_at_once_or_by_gliding(float seconds)
    {
        var list = new ScrollView { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Size = new(400, 600) };
        list.Content.Layout = StackLayout.Column(0);
        _root.Layer(UiLayer.Panels).Add(list);
        _root.Layout();
        var entries = Enumerable.Range(0, 20).Select(i => new Element { Name = $"Entry {i}", Size = new(100, 100) }).ToArray();
        // Added after the layout, with no other before ScrollTo, so the list is asked for an entry
        // that has not been placed yet; it must still reach 1400.
        list.Content.Add(entries);

        list.ScrollTo(entries[18], seconds);
        for (var i = 0; i < 40; i++)
            _root.Update(1 / 60f);

        Assert.Equal(1400, list.Offset, 2);
    }

    // Entries of 100 units each in a window of 600 (vertical) or 1000 (horizontal) units.
    private (ScrollView List, Element[] Entries) List(ScrollAxis axis, int count)
    {
        var vertical = axis == ScrollAxis.Vertical;
        var list = new ScrollView(axis) { Anchors = Anchors.TopLeft, Pivot = Vector2.Zero, Size = vertical ? new(400, 600) : new(1000, 200) };
        list.Content.Layout = vertical ? StackLayout.Column(0) : StackLayout.Row(0);
        var entries = Enumerable.Range(0, count).Select(i => new Element { Name = $"Entry {i}", Size = new(100, 100) }).ToArray();
        list.Content.Add(entries);
        _root.Layer(UiLayer.Panels).Add(list);
        // Places the entries before the list is handed out, so a test can scroll to them at once.
        _root.Layout();
        return (list, entries);
    }

    private void Step(float seconds) => _tweens.Update(new FrameTime(seconds, seconds, 0, 0, 1));
}
