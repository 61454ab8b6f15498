/*
 * Exercises the panel stack directly with fake panels that record their calls, without scopes or
 * frames, so each result can be read right after the call that causes it. xUnit creates the class
 * anew for each test, so the stack starts empty every time. The opening strategies are run against
 * the same stack, and the open request service is checked on its own.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tests.Shell.Panels;

public sealed class PanelStackTests
{
    private readonly PanelManagementService _stack = new(new Disposer(new RecordingLogger(), DisposerType.GameRoot));

    [Fact]
    public void Closing_a_panel_closes_every_panel_above_it_top_most_first()
    {
        // Three different types are needed because the closed event reports a type, so two panels
        // of one type could not be told apart in the order.
        var (a, b, c) = (new FakePanel(), new SubPanel(), new OtherPanel());
        var closed = new List<Type>();
        _stack.PanelClosed.Subscribe(closed.Add);
        foreach (var panel in new IPanelView[] { a, b, c })
            _stack.OpenPanel(panel, false);

        _stack.ClosePanel(a, false);

        Assert.Equal([typeof(OtherPanel), typeof(SubPanel), typeof(FakePanel)], closed);
        Assert.False(_stack.AnyPanelsOpen.Value);
        Assert.True(_stack.AllPanelsClosed.Value);
    }

    [Fact]
    public void Closing_a_shown_panel_that_is_not_on_the_stack_empties_it_and_a_hidden_one_changes_nothing()
    {
        _stack.OpenPanel(new FakePanel(), false);
        _stack.OpenPanel(new SubPanel(), false);
        var hidden = new OtherPanel();
        // This panel was never opened and is not visible, so the call is ignored and both stacked
        // panels stay.
        _stack.ClosePanel(hidden, false);
        Assert.Equal(2, _stack.OpenPanels.Count);

        var stray = new OtherPanel();
        // Opening the panel directly makes it visible without the stack knowing. Closing it then
        // finds no place to stop at, and the stack goes from two panels to none.
        stray.Open();
        _stack.ClosePanel(stray, true);
        Assert.Equal(0, _stack.OpenPanels.Count);
    }

    [Fact]
    public void The_strategies_replace_stack_or_clear_and_the_count_goes_through_zero_only_when_the_replaced_panel_was_alone()
    {
        var replace = new PanelReplaceTopMostPanelStrategy(_stack);
        var onTop = new PanelOpenOnTopStrategy(_stack);
        var clear = new PanelOpenAndCloseAllOthersStrategy(_stack);
        var counts = new List<int>();
        // With false the current count is not sent on subscribing, so the list holds changes only.
        _stack.OpenPanels.ObserveCountChanged(false).Subscribe(counts.Add);
        var (a, b, c, d) = (new FakePanel(), new FakePanel(), new FakePanel(), new FakePanel());

        replace.Open(a);
        replace.Open(b);
        // Opening a gives 1; replacing it closes a first, giving 0, and then opens b, giving 1.
        Assert.Equal([1, 0, 1], counts);
        Assert.Equal(["open", "close"], a.Calls);

        onTop.Open(c);
        // The list runs from the top of the stack down.
        Assert.Equal([c, b], _stack.OpenPanels);

        counts.Clear();
        clear.Open(d);
        // Two panels were open, so closing them counts 1, 0 before d brings it to 1.
        Assert.Equal([1, 0, 1], counts);
        Assert.Equal([d], _stack.OpenPanels);
    }

    [Fact]
    public void Opening_a_panel_twice_opens_it_once()
    {
        var opened = new List<Type>();
        _stack.PanelOpened.Subscribe(opened.Add);
        var panel = new FakePanel();

        _stack.OpenPanel(panel, true);
        _stack.OpenPanel(panel, true);

        Assert.Single(opened);
        Assert.Equal(["open"], panel.Calls);
    }

    [Fact]
    public void Type_queries_match_exact_types_the_top_query_takes_subclasses_and_other_types_are_refused()
    {
        var isOpen = new List<bool>();
        var isTop = new List<bool>();
        _stack.ObserveIsPanelOpened<FakePanel>().Subscribe(isOpen.Add);
        _stack.ObserveIsPanelTop<FakePanel>().Subscribe(isTop.Add);

        _stack.OpenPanel(new SubPanel(), false);

        Assert.False(_stack.IsPanelOpened<FakePanel>());
        Assert.True(_stack.IsPanelOpened(typeof(SubPanel)));
        // A single false means the query answered on subscribing and stayed silent for the
        // subclass. The top query accepts the subclass, so it adds true.
        Assert.Equal([false], isOpen);
        Assert.Equal([false, true], isTop);
        var refused = Assert.Throws<ArgumentException>(() => _stack.IsPanelOpened(typeof(string)));
        Assert.StartsWith("type", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Layer_and_opaque_queries_answer_at_once_and_follow_the_stack()
    {
        var onTutorial = new List<bool>();
        var opaque = new List<bool>();
        _stack.ObserveAnyPanelsOpenOnLayer(UiLayer.Tutorial).Subscribe(onTutorial.Add);
        _stack.ObserveAnyFullscreenOpaquePanelOpened().Subscribe(opaque.Add);
        var cover = new FakePanel(UiLayer.Tutorial, opaque: true);

        // This panel is on another layer and not opaque, so it must not add a repeated false to
        // either list. Only opening and closing the cover change the answers.
        _stack.OpenPanel(new FakePanel(), false);
        _stack.OpenPanel(cover, false);
        _stack.ClosePanel(cover, false);

        Assert.Equal([false, true, false], onTutorial);
        Assert.Equal([false, true, false], opaque);
    }

    [Fact]
    public void A_request_made_before_anyone_listens_is_dropped()
    {
        var requests = new OpenPanelService();
        requests.OpenPanel<FakePanel>();
        var heard = 0;
        requests.ObservePanelOpen(typeof(FakePanel)).Subscribe(_ => heard++);

        requests.OpenPanel<FakePanel>();

        // Two requests were made but one was heard: the early one is not kept for later listeners.
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Empty subclasses that exist only for their distinct runtime types, which the type queries
    /// and events go by.
    /// </summary>
    private sealed class SubPanel : FakePanel;

    private sealed class OtherPanel : FakePanel;
}
