/*
 * Checks how popups offered at game start are collected, ordered and shown one after another once
 * the game is calm. The constructor wires the service to a subject of offers, a level state and a
 * calm detector, all driven by the fixture's loop. A test pushes entries with Offer, sets
 * Initialized, steps time with Frames and reads the order of showing from _shown. A popup counts
 * as done when the promise from its Show settles.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Shell;

public sealed class PopupTests : IDisposable
{
    private readonly ShellFixture _f = new();
    private readonly Disposer _level;
    private readonly PanelManagementService _panels;
    private readonly LevelState _state = new();
    /// <summary>
    /// Offers pushed before Initialized is set still get shown, so the service has to be listening
    /// from its construction on.
    /// </summary>
    private readonly Subject<IPopupEntry> _offers = new();
    private readonly List<string> _shown = [];
    private readonly GameStartPopupService _service;
    private readonly PopupCalm _calm;

    public PopupTests()
    {
        _level = new Disposer(_f.Logger, DisposerType.Level);
        _panels = new PanelManagementService(_level);
        // The calm detector is kept in a field because some tests give it an Input afterwards. Its
        // time comes from the loop's driver, so a rest passes by stepping frames and not by
        // waiting in real time.
        _service = new GameStartPopupService(
            _panels, _state, [new Provider(_offers)], _f.Dispatcher, _f.Logger, new CustomLifecycle(_level),
            _calm = new PopupCalm(_panels, _f.Dispatcher, _level) { Time = _f.Loop.Driver }, _level);
    }

    public void Dispose() => _level.Dispose();

    [Fact]
    public void Popups_wait_for_a_quiet_city_then_show_by_priority_each_after_the_last_is_done()
    {
        // Lower numbers show first and equal ones keep their order of arrival: 10, then the two at
        // 50 as offered, then 80.
        Offer("shop", 50, out var closeShop);
        Offer("partner", 80);
        Offer("first", 10);
        Offer("second of fifty", 50);
        _state.Initialized.Value = true;
        Frames(4);
        // A panel that opens for one frame restarts the quiet count. The four frames before it are
        // lost, four more after it closes are still too few, and the fifth shows the first popup.
        var flicker = new FakePanel();
        _panels.OpenPanel(flicker, false);
        Frames(1);
        _panels.ClosePanel(flicker, false);
        Frames(4);
        Assert.Empty(_shown);

        Frames(1);
        Assert.Equal(["first"], _shown);
        Frames(1);
        Assert.Equal(["first", "shop"], _shown);
        // Priority 1 would beat all the others, but the round has already begun, so this offer is
        // left out of it.
        Offer("too late", 1);

        // The shop's popup is a panel: the next waits until it is closed and a frame has passed.
        var panel = new FakePanel();
        _panels.OpenPanel(panel, false);
        // The popup's promise settles while its panel is still open, and that alone must not
        // release the next popup.
        closeShop();
        Frames(3);
        Assert.Equal(["first", "shop"], _shown);
        _panels.ClosePanel(panel, false);
        Frames(3);
        Assert.Equal(["first", "shop", "second of fifty", "partner"], _shown);
        Assert.False(_service.ArePopupsActive);
    }

    /// <summary>A popup waits while the player presses or drags, and until the pointer has rested for a moment.</summary>
    [Fact]
    public void A_popup_waits_until_the_pointer_has_rested()
    {
        var input = new Engine.Input.InputRouter(new Engine.Interface.InterfaceRoot());
        _calm.Input = input;
        Offer("first", 1);
        _state.Initialized.Value = true;
        // The pointer stays down for all 120 frames, so no rest begins.
        input.PointerDown(0, new(500, 500));
        Frames(120);
        Assert.Empty(_shown);

        input.PointerUp(0, new(500, 500));
        // Turns the rest into frames at the 60 per second that Frames steps, so the test follows a
        // change of CalmSeconds.
        var rest = (int)(PopupCalm.CalmSeconds * 60);
        Frames(rest - 10);
        // A tap ten frames before the end of the rest starts it anew. The next rest - 10 frames
        // are again too few, and 12 more bring it to rest + 2.
        input.PointerDown(0, new(500, 500));
        input.PointerUp(0, new(500, 500));
        Frames(rest - 10);
        Assert.Empty(_shown);
        Frames(12);
        Assert.Equal(["first"], _shown);
    }

    /// <summary>
    /// While something else keeps the game busy (a lesson holding it) no moment is calm, and its end counts as a
    /// press: the popup waits the whole rest from there, though the pointer last moved long before.
    /// </summary>
    [Fact]
    public void A_popup_waits_out_whatever_keeps_the_game_busy_and_then_the_whole_rest()
    {
        _calm.Input = new Engine.Input.InputRouter(new Engine.Interface.InterfaceRoot());
        var lesson = new Foundation.Reactive.Values.ReactiveProperty<bool>(true);
        var calm = 0;
        using var waiting = _calm.NextCalmMoment(lesson).Subscribe(_ => calm++);
        var rest = (int)(PopupCalm.CalmSeconds * 60);
        // Twice the rest passes while the lesson holds the game, and none of it may count once the
        // lesson ends.
        Frames(2 * rest);
        Assert.Equal(0, calm);

        lesson.Value = false;
        Frames(rest - 10);
        Assert.Equal(0, calm);
        Frames(12);
        Assert.Equal(1, calm);
    }

    [Fact]
    public void A_failing_popup_is_logged_and_the_next_one_still_shows()
    {
        // A popup can fail in two ways, by a rejected promise or by throwing before it returns
        // one. Both must be logged and must let the queue go on.
        _offers.OnNext(new Entry(5, () => Promise.Reject(new InvalidOperationException("no offer today"))));
        _offers.OnNext(new Entry(6, () => throw new InvalidOperationException("broken popup")));
        Offer("after them", 7);
        _state.Initialized.Value = true;
        Frames(10);

        Assert.Equal(["after them"], _shown);
        Assert.Equal(2, _f.Logger.Errors.Count(e => e.Contains("no offer today") || e.Contains("broken popup")));
        Assert.False(_service.ArePopupsActive);
    }

    [Fact]
    public void A_resume_collects_again_only_when_no_popups_are_running()
    {
        Offer("held open", 1, out var done);
        _state.Initialized.Value = true;
        Frames(6);
        _f.Away(TimeSpan.FromMinutes(1));
        // The first popup's promise is still open, so the resume starts no new collection, and
        // this offer stays unshown even after done is called.
        Offer("offered during the first round", 2);
        done();
        Frames(3);
        Assert.Equal(["held open"], _shown);

        // The round is over now, so this resume opens a new collection. The offer made during the
        // first round does not come back with it.
        _f.Away(TimeSpan.FromMinutes(1));
        Offer("after the resume", 3);
        Frames(6);
        Assert.Equal(["held open", "after the resume"], _shown);
    }

    private void Frames(int count) => _f.Loop.Step(TimeSpan.FromSeconds(1.0 / 60), count);

    /// <summary>
    /// The promise is resolved at once, so such a popup is done as soon as it shows.
    /// </summary>
    private void Offer(string name, int priority) => _offers.OnNext(new Entry(priority, () =>
    {
        _shown.Add(name);
        return Promise.Resolve();
    }));

    /// <summary>
    /// Callable once the popup has shown: resolve is set when Show runs, and done reads it at the
    /// time of the call. Calling done earlier would hit a null delegate.
    /// </summary>
    private void Offer(string name, int priority, out Action done)
    {
        Action? resolve = null;
        var entry = new Entry(priority, () =>
        {
            _shown.Add(name);
            return Promise.Create((r, _) => resolve = r);
        });
        _offers.OnNext(entry);
        done = () => resolve!();
    }

    private sealed record Entry(int Priority, Func<IPromise> ShowIt) : IPopupEntry
    {
        public IPromise Show() => ShowIt();
    }

    private sealed class Provider(IObservable<IPopupEntry> offers) : IGameStartPopupTriggerProvider
    {
        public IObservable<IPopupEntry> OnPopupCreated => offers;
    }
}
