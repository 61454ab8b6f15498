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
/// When a panel that opens by itself may open, and how it opens. It waits for a calm moment: no panel open, and the
/// pointer neither held nor pressed for <see cref="PopupCalm.CalmSeconds"/>. As it opens, its buttons take no press
/// for a moment, so the clicks of a player busy with something else never answer it.
/// </summary>
public interface IPopupCalm
{
    /// <summary>Fires once, at the first calm moment from the subscription on, which may be at once.</summary>
    IObservable<Unit> NextCalmMoment(IObservable<bool>? alsoBusy = null);

    /// <summary>Runs <paramref name="open"/> and holds the buttons of every panel it opened.</summary>
    void OpenHeld(Action open);
}

/// <inheritdoc />
public sealed class PopupCalm : IPopupCalm
{
    /// <summary>How long the pointer must have rested before a panel opens by itself.</summary>
    public const double CalmSeconds = 1.5;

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
            value?.Pressed.Subscribe(_ => _lastPress = Time?.UnscaledTime ?? double.NegativeInfinity).AddTo(Disposer);
        }
    }

    private IDisposer Disposer { get; }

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
