/*
 * Drives the behaviour tree nodes, the model that runs a tree, the tree builder and the blackboard
 * slot through scripted leaves. A leaf from the shared rig writes its name to the journal when it
 * starts and "stop" plus its name when it is stopped. It either reports a given status at once or,
 * when given null, keeps running until the test completes it. Tests therefore check order by
 * comparing the journal and outcome by catching the reported status. Time moves only when a test
 * advances the rig, so ticks and frames land on exact milliseconds.
 */
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;

namespace Pyrelane.Game.Tests.Operations;

public sealed class BehaviourTreeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// an empty journal and a clock of its own.
    /// </summary>
    private readonly TreeRig _rig = new();

    /// <summary>
    /// The columns are the kind of node, the status each child reports, the children that must have
    /// run, and the status of the whole. In the first row "b" fails, so "c" must not appear
    /// although it would have succeeded. The empty rows pin the neutral results: a sequence without
    /// children succeeds and a selector without children fails.
    /// </summary>
    public static TheoryData<string, NodeStatus[], string[], NodeStatus> Composites => new()
    {
        { "sequence", [NodeStatus.Success, NodeStatus.Failure, NodeStatus.Success], ["a", "b"], NodeStatus.Failure },
        { "sequence", [NodeStatus.Success, NodeStatus.Success], ["a", "b"], NodeStatus.Success },
        { "sequence", [], [], NodeStatus.Success },
        { "selector", [NodeStatus.Failure, NodeStatus.Success, NodeStatus.Failure], ["a", "b"], NodeStatus.Success },
        { "selector", [NodeStatus.Failure, NodeStatus.Failure], ["a", "b"], NodeStatus.Failure },
        { "selector", [], [], NodeStatus.Failure },
        { "skipped block", [NodeStatus.Failure], [], NodeStatus.Success },
        { "block", [NodeStatus.Success, NodeStatus.Failure, NodeStatus.Success], ["a", "b"], NodeStatus.Failure },
    };

    [Theory]
    [MemberData(nameof(Composites))]
    public void Composites_stop_at_the_deciding_child(string kind, NodeStatus[] results, string[] ran, NodeStatus expected)
    {
        // Both block kinds are a SequenceIfNode and differ only in what the condition leaf
        // reports. A failed condition skips the children yet counts as success, so a surrounding
        // sequence would carry on.
        IStructuralNode node = kind switch
        {
            "sequence" => new SequenceNode(),
            "selector" => new SelectorNode(),
            "skipped block" => new SequenceIfNode(_rig.Leaf("condition", NodeStatus.Failure)),
            _ => new SequenceIfNode(_rig.Leaf("condition")),
        };
        var names = new[] { "a", "b", "c" };
        // The skipped block is kept out of this loop, so its results column is not read; it gets a
        // single leaf "a" below, whose absence from the journal proves the skip.
        for (var i = 0; i < results.Length && kind != "skipped block"; i++)
            node.AddChild(_rig.Leaf(names[i], results[i]));
        if (kind == "skipped block")
            node.AddChild(_rig.Leaf("a"));

        // Starting from null lets the assertion tell a node that never reported from one that
        // reported the wrong status.
        NodeStatus? reported = null;
        node.Execute(status => reported = status);

        Assert.Equal(expected, reported);
        // The condition's own entry is filtered out so that one column of expected names serves
        // the kinds with and without a condition.
        Assert.Equal(ran, _rig.Journal.Where(n => n != "condition"));
    }

    [Fact]
    public void A_composite_run_again_walks_its_children_afresh_without_allocating()
    {
        // One tree holds every kind of node under test, so a single measured run covers them all.
        // Each branch has to end in success, or the outer sequence would stop before reaching "g".
        var sequence = new SequenceNode();
        var selector = new SelectorNode();
        var parallel = new ParallelNode(0);
        var block = new SequenceIfNode(_rig.Leaf("if"));
        var skipped = new SequenceIfNode(_rig.Leaf("if not", NodeStatus.Failure));
        var failing = new AsSuccessStructuralNode(new SequenceNode());
        sequence.AddChild(_rig.Leaf("a"));
        sequence.AddChild(selector);
        sequence.AddChild(parallel);
        sequence.AddChild(block);
        sequence.AddChild(skipped);
        sequence.AddChild(failing);
        sequence.AddChild(new AsSuccessNode(new AsFailureNode(_rig.Leaf("g"))));
        selector.AddChild(_rig.Leaf("b", NodeStatus.Failure));
        selector.AddChild(_rig.Leaf("c"));
        parallel.AddChild(_rig.Leaf("d"));
        parallel.AddChild(_rig.Leaf("e"));
        block.AddChild(_rig.Leaf("f"));
        skipped.AddChild(_rig.Leaf("never"));
        // The empty inner sequence succeeds, its wrapper turns that into failure, the middle
        // sequence fails on it, and the outer wrapper turns that back into success.
        failing.AddChild(new AsFailureStructuralNode(new SequenceNode()));
        var reports = new List<NodeStatus>(4);
        // The delegate is made once, outside the measured stretch, because converting the method
        // group at each Execute could allocate and be charged to the tree. The list has its
        // capacity set beforehand for the same reason.
        Action<NodeStatus> report = reports.Add;
        // This unmeasured run gets first-time costs such as compiling the methods out of the way,
        // and makes the measured ones true repeats.
        sequence.Execute(report);

        // The least of three runs: the runtime's own work on the test's thread now and then (a method compiled anew on
        // a busy machine) would otherwise count as the tree's.
        var allocated = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            // Clearing both lists keeps their storage, so refilling them allocates nothing, and
            // the assertions after the loop see the last run only.
            reports.Clear();
            _rig.Journal.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            sequence.Execute(report);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal([NodeStatus.Success], reports);
        Assert.Equal(["a", "b", "c", "d", "e", "if", "f", "if not", "g"], _rig.Journal);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_repeat_until_runs_one_pass_per_33_ms_tick_of_gameplay_time()
    {
        // The condition leaf is given null, so it stays running and the loop has no reason to end
        // by itself.
        var loop = new RepeatUntil(_rig.Leaf("never", null), _rig.Ticker);
        foreach (var name in new[] { "1", "2", "3" })
            loop.AddChild(_rig.Leaf(name));

        loop.Execute(_ => Assert.Fail("the loop never ends"));
        // Execute starts the condition at once, while the children wait for the first tick.
        Assert.Equal(["never"], _rig.Journal);

        // Stopping at 32 ms and then adding 1 ms pins the tick to exactly 33 ms; all three
        // children finish at once, so they share that tick.
        _rig.Milliseconds(32);
        Assert.Equal(["never"], _rig.Journal);
        _rig.Milliseconds(1);
        Assert.Equal(["never", "1", "2", "3"], _rig.Journal);

        // With the time scale at zero the 100 ms add no gameplay time. Had they counted, three
        // more passes would have run. After the scale is restored, a full 33 ms brings just one
        // pass, and the condition is not started again.
        _rig.Loop.Driver.TimeScale = 0;
        _rig.Milliseconds(100);
        Assert.Equal(4, _rig.Journal.Count);
        _rig.Loop.Driver.TimeScale = 1;
        _rig.Milliseconds(33);
        Assert.Equal(["never", "1", "2", "3", "1", "2", "3"], _rig.Journal);
    }

    [Fact]
    public void A_child_that_completes_later_is_followed_on_the_next_tick_and_stopping_ends_the_ticks()
    {
        var slow = _rig.Leaf("slow", null);
        var loop = new RepeatUntil(_rig.Leaf("never", null), _rig.Ticker);
        loop.AddChild(slow);
        loop.AddChild(_rig.Leaf("next"));
        loop.Execute(_ => Assert.Fail("the loop never ends"));

        // The first tick starts the slow leaf, and the two after it find it still running and must
        // not start it again.
        _rig.Milliseconds(33 * 3);
        // Completing between ticks only records the result; "next" has to wait for the following
        // tick, as the unchanged journal shows.
        slow.Complete(NodeStatus.Success);
        Assert.Equal(["never", "slow"], _rig.Journal);
        _rig.Milliseconds(33);
        Assert.Equal(["never", "slow", "next"], _rig.Journal);

        loop.Stop();
        // The count is read after Stop, so the drop proves that the entry still booked then runs
        // out without booking a successor. Only the condition is stopped, since both children had
        // finished.
        var pending = _rig.Loop.Driver.Scheduler.PendingCount;
        _rig.Milliseconds(33 * 5);
        Assert.Equal(["never", "slow", "next", "stop never"], _rig.Journal);
        Assert.True(_rig.Loop.Driver.Scheduler.PendingCount < pending, "the tick is no longer booked");
    }

    [Fact]
    public void A_repeat_until_ends_with_its_condition_or_with_the_first_failing_child()
    {
        var condition = _rig.Leaf("condition", null);
        var running = _rig.Leaf("running", null);
        var loop = new RepeatUntil(condition, _rig.Ticker);
        loop.AddChild(running);
        NodeStatus? reported = null;
        loop.Execute(status => reported = status);
        // One tick is needed here so that the child is running when the condition completes;
        // otherwise the check that it was stopped would prove nothing.
        _rig.Milliseconds(33);

        condition.Complete(NodeStatus.Success);
        Assert.Equal(NodeStatus.Success, reported);
        Assert.False(running.IsRunning);

        // A failure inside Execute of a child before the last ends the loop on the same tick.
        _rig.Journal.Clear();
        var failing = new RepeatUntil(_rig.Leaf("watch", null), _rig.Ticker);
        failing.AddChild(_rig.Leaf("fails", NodeStatus.Failure));
        failing.AddChild(_rig.Leaf("after"));
        reported = null;
        failing.Execute(status => reported = status);
        _rig.Milliseconds(33);
        Assert.Equal(NodeStatus.Failure, reported);
        // The missing "after" shows that the failure cut the pass short, and "stop watch" that the
        // loop stops its running condition before it is done.
        Assert.Equal(["watch", "fails", "stop watch"], _rig.Journal);
    }

    [Fact]
    public void A_parallel_node_reports_once_after_its_limit_and_stops_the_rest()
    {
        var first = _rig.Leaf("first", null);
        var second = _rig.Leaf("second", null);
        // With a limit of one, the first completion settles the result, whichever child it comes
        // from. Here the second child fails, so the node reports that failure and stops the first.
        var parallel = new ParallelNode(1);
        parallel.AddChild(first);
        parallel.AddChild(second);
        var reports = new List<NodeStatus>();
        parallel.Execute(reports.Add);

        second.Complete(NodeStatus.Failure);

        Assert.Equal([NodeStatus.Failure], reports);
        Assert.False(first.IsRunning);
        Assert.Equal(["first", "second", "stop first"], _rig.Journal);
    }

    [Fact]
    public void The_model_starts_once_restarts_on_the_next_frame_and_ends_inactive_when_the_root_completes()
    {
        var blackboard = new CountingBlackboard();
        var root = _rig.Leaf("root", null);
        var model = new BehaviourTreeModel(blackboard, new BehaviourTree(root), _rig.Loop.Driver);

        model.Start();
        var error = Assert.Throws<InvalidOperationException>(model.Start);
        Assert.Equal("Cannot start AI: Already running", error.Message);

        // Restart stops the root at once but leaves the model inactive until the next frame, which
        // the single millisecond below provides.
        model.Restart();
        Assert.False(model.IsActive.Value);
        Assert.Equal(["root", "stop root"], _rig.Journal);
        _rig.Milliseconds(1);
        Assert.True(model.IsActive.Value);
        // Two resets match the two starts that took effect; the refused second Start adds none.
        Assert.Equal(2, blackboard.Resets);

        var completions = new List<NodeStatus>();
        model.OnCompleted.Subscribe(completions.Add);
        root.Complete(NodeStatus.Success);
        Assert.False(model.IsActive.Value);
        Assert.Equal([NodeStatus.Success], completions);
    }

    [Fact]
    public void A_failed_routine_gives_back_what_it_held_and_starts_again_on_a_later_frame()
    {
        var blackboard = new CountingBlackboard();
        var root = _rig.Leaf("root", null);
        var model = new BehaviourTreeModel(blackboard, new BehaviourTree(root), _rig.Loop.Driver);
        var releases = 0;
        // The callback runs as soon as the root fails, before the model starts again on the next
        // frame. A success triggers neither, which the last five milliseconds confirm.
        using var recovery = model.RestartAfterFailure(() => releases++);
        model.Start();

        root.Complete(NodeStatus.Failure);
        Assert.Equal(1, releases);
        Assert.False(model.IsActive.Value);

        _rig.Milliseconds(1);
        Assert.True(model.IsActive.Value);
        Assert.Equal(2, blackboard.Resets);

        root.Complete(NodeStatus.Success);
        _rig.Milliseconds(5);
        Assert.False(model.IsActive.Value);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void A_stopped_model_forgets_a_start_that_waits_for_its_frame()
    {
        var root = _rig.Leaf("root", null);
        var model = new BehaviourTreeModel(new CountingBlackboard(), new BehaviourTree(root), _rig.Loop.Driver);
        model.Start();
        // Two restarts are requested before any frame passes, and one Stop has to cancel whatever
        // they left waiting.
        model.Restart();
        model.Restart();
        model.Stop();

        _rig.Milliseconds(3);

        Assert.False(model.IsActive.Value);
        // This counts entries equal to "root" and ignores "stop root", so exactly one start is
        // allowed.
        Assert.Single(_rig.Journal, "root");
    }

    /// <summary>
    /// "empty" and "never closed" share a message because an open sequence does not yet count as a
    /// node of the tree. In "inner closed" the single End closes only the inner sequence, leaving
    /// Build to be called inside the outer one.
    /// </summary>
    public static TheoryData<string, string> Misuses => new()
    {
        { "leaf first", "Can't create an unnested ActionNode, it must be a leaf node." },
        { "empty", "Can't create a behaviour tree with zero nodes" },
        { "never closed", "Can't create a behaviour tree with zero nodes" },
        { "inner closed", "Cannot build tree from non-root node. Did you forget to call End()?" },
        { "after build", "Cannot add Do to finalized tree" },
        { "splice first", "Can't splice an unnested sub-tree, there must be a parent-tree." },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void The_builder_refuses_misuse_with_a_message_that_says_what_went_wrong(string misuse, string message)
    {
        var builder = _rig.Builder();
        var leaf = _rig.Leaf("a");
        // Each case is wrapped in a delegate so that the exception is thrown inside Assert.Throws
        // and not while the case is being chosen.
        Action act = misuse switch
        {
            "leaf first" => () => builder.Do(leaf),
            "empty" => () => builder.Build(),
            "never closed" => () => builder.Sequence().Do(leaf).Build(),
            "inner closed" => () => builder.Sequence().Sequence().End().Build(),
            "after build" => () =>
            {
                builder.Sequence().End().Build();
                builder.Do(leaf);
            }
            ,
            _ => () => builder.Splice(leaf),
        };

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(act).Message);
    }

    [Fact]
    public void The_builder_nests_what_it_opens_and_a_missing_condition_is_named()
    {
        var root = _rig.Builder()
            .Sequence()
                .Sequence().Do(_rig.Leaf("a")).End()
                .SequenceAsFailure().Do(_rig.Leaf("b")).End()
                .Do(_rig.Leaf("c"))
            .End()
            .Build();

        NodeStatus? reported = null;
        root.Execute(status => reported = status);

        Assert.IsType<SequenceNode>(root);
        Assert.Equal(["a", "b"], _rig.Journal);
        Assert.Equal(NodeStatus.Failure, reported);
        var built = _rig.Builder().Sequence().End();
        built.Build();
        // The builder is already finalized here, so getting ArgumentNullException shows that the
        // condition is checked before that state is.
        var error = Assert.Throws<ArgumentNullException>(() => built.SequenceIf(null!));
        Assert.Equal("condition", error.ParamName);
    }

    [Fact]
    public void Taking_a_slot_leaves_its_empty_value_and_viewing_leaves_it_be()
    {
        var slot = new BlackboardItem<int>(-1);
        slot.Store(7);

        Assert.Equal(7, slot.View());
        // Consume returns the stored 7 and puts back the -1 given to the constructor, whereas the
        // View before it left the 7 in place.
        Assert.Equal(7, slot.Consume());
        Assert.Equal(-1, slot.View());
    }
}
