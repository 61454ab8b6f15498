/*
 * Checks that a jump asked of the scroll model reaches a real scroll view through the controller.
 * Twelve entries, each 300 high, sit in a list 900 high, so there is something to scroll. A jump
 * needs two steps in order: a loop step lets the dispatcher pass it on, then a root update moves
 * the list.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Views.Scrolling;

namespace Pyrelane.Game.Tests.Shell.Panels;

public sealed class ScrollTests
{
    private readonly ShellFixture _f = new();
    private readonly InterfaceRoot _root = new(1080, 1920);
    private readonly List<Element> _entries = [.. Enumerable.Range(0, 12).Select(i => new Element { Name = $"Tier {i}", Height = 300 })];
    private readonly ScrollView _list;
    private readonly ScrollModel<int> _model;

    public ScrollTests()
    {
        _list = Kit.List([.. _entries]).Sized(1080, 900);
        _root.Layer(UiLayer.Panels).Add(_list.At(Anchors.Center));
        // Lays the tree out once, so the entries have their places before the model and controller
        // use them.
        _root.Update(0);
        var owner = new Disposer(_f.Logger, DisposerType.Level);
        // Keys are ten times the index: key 30 means entry 3, and key 5 has no entry.
        _model = new ScrollModel<int>(_entries.Select((entry, i) => KeyValuePair.Create(i * 10, entry)), _list, owner);
        _ = new ScrollController<int>(_model, _f.Dispatcher, owner);
    }

    [Fact]
    public void A_jump_moves_the_list_one_frame_after_it_was_asked_for()
    {
        _model.JumpTo(30, instant: true);
        _root.Update(1);
        Assert.Equal(0, _list.Offset);

        _f.Loop.Step(TimeSpan.FromSeconds(1.0 / 60));
        _root.Update(1);
        var placeInList = _entries[3].CanvasBounds.Y - _list.Content.CanvasBounds.Y;
        Assert.True(placeInList > 0);
        Assert.Equal(placeInList, _list.Offset, 1);
    }

    [Fact]
    public void A_key_without_an_anchor_goes_to_the_first_shown_anchor()
    {
        // Starting at 600 makes the move to 0 visible. With entry 0 hidden, entry 1 is the first
        // shown and takes the top place.
        _list.Offset = 600;
        _entries[0].Visible = false;
        _root.Update(0);

        _model.JumpTo(5, instant: false);
        _f.Loop.Step(TimeSpan.FromSeconds(1.0 / 60));
        _root.Update(1);

        Assert.Equal(0, _list.Offset, 1);
    }

    [Fact]
    public void Repeated_keys_are_refused()
    {
        var owner = new Disposer(_f.Logger, DisposerType.Level);
        Assert.Throws<ArgumentException>(() =>
            new ScrollModel<int>([KeyValuePair.Create(1, _entries[0]), KeyValuePair.Create(1, _entries[1])], _list, owner));
    }
}
