/*
 * Checks the counters that show how many calls of one type wait in an area. A model counts the
 * calls of its type in the state that belongs to its area, and a controller carries the count and
 * its colour to the view. The nested pool stands behind both: tests add calls and move them
 * between states, the pool signals each change, and the new count is read back at once. One test
 * also holds the recount to zero allocated bytes.
 */
using System.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Tests.FireStation.Views;

namespace Pyrelane.Game.Tests.Operations.Views;

public sealed class IncidentIndicatorTests
{
    [Fact]
    public void The_lobby_counts_ringing_calls_and_the_waiting_room_calls_waiting_for_a_crew_in_their_colours()
    {
        using var rig = new ViewsRig();
        var calls = new Calls();
        var first = calls.Add(IncidentType.Fire);
        calls.Add(IncidentType.Fire);
        calls.Add(IncidentType.Medical);
        var config = new AreaIncidentIndicatorConfig();
        // Both counters watch the same pool and type and differ only in their area, so one moved
        // call has to show up in both.
        var lobby = Indicator(rig, calls, AreaType.Lobby, config);
        var waiting = Indicator(rig, calls, AreaType.Waiting, config);
        // Three calls are ringing, but the medical one is not of the counters' type, so the lobby
        // shows 2 and not 3.
        Assert.Equal("2", lobby.ValueText);
        Assert.Equal(config.StandardColor, lobby.Color);
        Assert.Equal("0", waiting.ValueText);
        Assert.Equal(config.EmptyColor, waiting.Color);
        // The room's model is the counter's symbol of its call type; the label beside it carries no second one.
        Assert.All(new[] { lobby, waiting }, view =>
        {
            Assert.True(view.Model.ActiveInHierarchy);
            Assert.DoesNotContain(view.Label.DescendantsAndSelf(), e => e is Engine.Interface.Elements.Icon);
        });

        // The call leaves one counted state for the other, so the counts go from 2 and 0 to 1 and
        // 1, and the waiting room changes from the empty to the standard colour.
        calls.Move(first, IncidentStateType.WaitingForCrew);

        Assert.Equal("1", lobby.ValueText);
        Assert.Equal("1", waiting.ValueText);
        Assert.Equal(config.StandardColor, waiting.Color);
    }

    [Fact]
    public void A_counter_for_a_room_that_has_none_logs_and_stays_at_zero()
    {
        using var rig = new ViewsRig();
        var calls = new Calls();
        calls.Add(IncidentType.Fire);

        // A fire call is ringing in the pool, so the zero below comes from the area having no
        // counter and not from a lack of calls.
        var model = new AreaIncidentIndicatorModel(IncidentType.Fire, calls, AreaType.Kitchen, rig.Logger, rig.Disposer);

        Assert.Equal(0, model.WaitingIncidentsAmount.Value);
        Assert.Equal(["No incident indicator for Kitchen"], rig.Logger.Errors);
    }

    [Fact]
    public void Recounting_at_each_change_of_a_call_makes_no_garbage()
    {
        using var rig = new ViewsRig();
        var calls = new Calls();
        var call = calls.Add(IncidentType.Fire);
        calls.Add(IncidentType.Fire);
        var model = new AreaIncidentIndicatorModel(IncidentType.Fire, calls, AreaType.Lobby, rig.Logger, rig.Disposer);
        // One round trip before measuring lets one-time costs, such as compiling the methods on
        // their first run, fall outside the measured span.
        calls.Move(call, IncidentStateType.WaitingForCrew);
        calls.Move(call, IncidentStateType.CallRinging);

        // The figure covers the current thread only, which is enough because the pool signals its
        // changes synchronously on the thread that makes them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            calls.Move(call, IncidentStateType.WaitingForCrew);
            calls.Move(call, IncidentStateType.CallRinging);
        }

        // Counted by a query, each change made a closure and an enumerator.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The loop ends with the moved call ringing again, so both fire calls count. This also
        // proves that the recounts measured above really kept the number right.
        Assert.Equal(2, model.WaitingIncidentsAmount.Value);
    }

    private static AreaIncidentIndicatorView Indicator(ViewsRig rig, Calls calls, AreaType area, AreaIncidentIndicatorConfig config)
    {
        // First throws if the rig's layout has no fire counter for the area, so a missing counter
        // fails here and not in a later assertion.
        var view = new AreaIncidentIndicatorView(rig.Layout.Counters.First(c => c.Area == area && c.Incident == IncidentType.Fire));
        var model = new AreaIncidentIndicatorModel(IncidentType.Fire, calls, area, rig.Logger, rig.Disposer);
        // The controller is built only for its effect of tying the model to the view, and the
        // rig's disposer is handed to it as its owner.
        _ = new AreaIncidentIndicatorController(model, view, config, rig.Disposer);
        return view;
    }

    private sealed class Calls : IIncidentModelPool
    {
        private readonly ReactiveCollection<IIncidentModel> _all = [];
        private readonly Dictionary<IncidentType, ReactiveCollection<IIncidentModel>> _byType = [];
        /// <summary>
        /// Used as a bare signal. Unit has a single value, so a change can't be seen in the value
        /// itself and every signal has to go through SetValueAndForceNotify.
        /// </summary>
        private readonly ReactiveProperty<Unit> _changed = new(Unit.Default);

        /// <summary>
        /// The call is put in both collections before the signal goes out, so an observer that
        /// recounts on the signal already finds it there.
        /// </summary>
        public Call Add(IncidentType type)
        {
            var call = new Call(type);
            _all.Add(call);
            ((ReactiveCollection<IIncidentModel>)GetIncidents(type)).Add(call);
            _changed.SetValueAndForceNotify(Unit.Default);
            return call;
        }

        /// <summary>
        /// The state is set first and the signal follows, because a recount run by the signal reads
        /// the calls' states.
        /// </summary>
        public void Move(Call call, IncidentStateType state)
        {
            call.SetState(state);
            _changed.SetValueAndForceNotify(Unit.Default);
        }

        public IIncidentModel SpawnIncident(IncidentType incidentType) => throw new NotSupportedException();

        /// <summary>
        /// The collection is made on the first request and kept, so an observer that asks before
        /// there are calls holds the same instance that Add fills later. Add casts the result back
        /// to the writable type, so this must keep returning a ReactiveCollection.
        /// </summary>
        public IReadOnlyReactiveCollection<IIncidentModel> GetIncidents(IncidentType incidentType) =>
            _byType.TryGetValue(incidentType, out var calls) ? calls : _byType[incidentType] = [];

        public IReadOnlyReactiveCollection<IIncidentModel> GetAllIncidents() => _all;

        public IObservable<Unit> ObserveAnyIncidentStateChange() => _changed;
    }

    private sealed class Call(IncidentType type) : IIncidentModel
    {
        /// <summary>
        /// A new call starts out ringing, so it counts for the lobby without a Move.
        /// </summary>
        private readonly ReactiveProperty<IncidentStateType> _state = new(IncidentStateType.CallRinging);

        public IncidentType Type { get; } = type;

        public IReadOnlyReactiveProperty<IncidentStateType> State => _state;

        public IReadOnlyReactiveProperty<double> RemainingSeconds => throw new NotSupportedException();

        public IObservable<Unit> OnDisposed => throw new NotSupportedException();

        public IObservable<Unit> OnCompleted => throw new NotSupportedException();

        public void SetState(IncidentStateType state) => _state.Value = state;

        public void Complete() => throw new NotSupportedException();

        public void Add(IDisposable item) => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
