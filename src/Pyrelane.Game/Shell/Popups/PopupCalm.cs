using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shell.Popups;

/// <summary>
/// When a panel that opens by itself may open, and how it opens. It waits for a calm moment: no panel open, nothing
/// else keeping the game busy (a lesson, a battle), and neither the pointer nor the back key pressed for
/// <see cref="PopupCalm.CalmSeconds"/>, counted from the last press or from the moment the game stopped being busy,
/// whichever came later. As it opens, its buttons take no press for a moment, so the clicks of a player busy with
/// something else never answer it.
/// </summary>
public interface IPopupCalm
{
    /// <summary>
    /// Fires once, at the first calm moment from the subscription on, which may be at once; while
    /// <paramref name="alsoBusy"/> last said true none is calm, and its end counts as a press.
    /// </summary>
    IObservable<Unit> NextCalmMoment(IObservable<bool>? alsoBusy = null);

    /// <summary>Runs <paramref name="open"/> and holds the buttons of every panel it opened.</summary>
    void OpenHeld(Action open);
}

/// <inheritdoc />
public sealed class PopupCalm : IPopupCalm
{
    /// <summary>
    /// How long the pointer and the back key must have rested before a panel opens by itself: longer than the pause
    /// between the clicks of a player still at work, who reads a line or moves to the next button between them.
    /// </summary>
    public const double CalmSeconds = 2.5;

    private readonly IOpenedPanelProvider _panels;
    private readonly IDispatcher _dispatcher;
    private double _lastPress = double.NegativeInfinity;
    private InputRouter? _input;

    public PopupCalm(IOpenedPanelProvider panels, IDispatcher dispatcher, IDisposer disposer)
    {
        _panels = panels;
        _dispatcher = dispatcher;
        Disposer = disposer;
    }

    /// <summary>The frame's unscaled time; without it (a headless check) a pointer at rest is calm at once.</summary>
    [Inject(Optional = true)]
    public IFrameTime? Time { get; set; }

    private double Now => Time?.UnscaledTime ?? double.PositiveInfinity;

    /// <summary>The window's pointer; a game without one (a headless check) is calm whenever no panel is open.</summary>
    [Inject(Optional = true)]
    public InputRouter? Input
    {
        get => _input;
        set
        {
            _input = value;
            value?.Pressed.Subscribe(_ => Stir()).AddTo(Disposer);
            value?.BackPressed.Subscribe(_ => Stir()).AddTo(Disposer);
        }
    }

    private IDisposer Disposer { get; }

    /// <summary>Starts the wait for calm anew from this frame, as a press does.</summary>
    private void Stir() => _lastPress = Time?.UnscaledTime ?? double.NegativeInfinity;

    /// <summary>Whether this frame is calm; a pointer held (a drag of the city) counts as pressed until it lets go.</summary>
    public bool IsCalm
    {
        get
        {
            if (_input is { AnyPointerHeld: true })
            {
                _lastPress = Time?.UnscaledTime ?? _lastPress;
                return false;
            }

            return !_panels.AnyPanelsOpen.Value && Now - _lastPress >= CalmSeconds;
        }
    }

    public IObservable<Unit> NextCalmMoment(IObservable<bool>? alsoBusy = null) =>
        (alsoBusy ?? Observable.Return(false))
        .DistinctUntilChanged()
        .Scan((Busy: false, Ended: false), static (was, busy) => (busy, was.Busy && !busy))
        .Do(state =>
        {
            // A lesson that lets go, or a battle that ends, leaves the player mid-way: calm is waited for anew.
            if (state.Ended)
                Stir();
        })
        .Select(static state => state.Busy)
        .Select(busy => busy
            ? Observable.Never<Unit>()
            : Observable.Defer(() => IsCalm ? Observable.Return(Unit.Default) : _dispatcher.EveryUpdate.Where(_ => IsCalm)))
        .Switch()
        .Take(1);

    public void OpenHeld(Action open)
    {
        ArgumentNullException.ThrowIfNull(open);
        var opened = new List<IPanelView>();
        using (_panels.OpenPanels.ObserveAdd.Subscribe(opened.Add))
            open();
        foreach (var panel in opened.OfType<Element>())
            ReactiveButton.HoldWithin(panel);
    }
}
