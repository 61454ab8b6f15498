using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Panels.Back;

/// <summary>The back key as the game hears it: at most once a frame, and not while switched off.</summary>
public interface IBackButtonService
{
    IObservable<Unit> OnBackButtonPressed { get; }

    /// <summary>The presses made while the key is switched off, at most once a frame: a lesson may still offer to quit.</summary>
    IObservable<Unit> OnBackButtonPressedWhileOff { get; }

    /// <summary>Blocking tutorials switch the key off while they run.</summary>
    void SetIsEnabled(bool isEnabled);
}

/// <summary>
/// Passes the back key on in the frame's update, once however often it went down since the last frame. A press made
/// while the key is switched off goes to its own stream instead, and is not kept for later.
/// </summary>
public sealed class BackButtonService(IDispatcher dispatcher, IBackKey key, IDisposer disposer) : IBackButtonService, IInitializable
{
    private readonly Subject<Unit> _onBackButtonPressed = new Subject<Unit>().AddTo(disposer);
    private readonly Subject<Unit> _whileOff = new Subject<Unit>().AddTo(disposer);
    private bool _isEnabled = true;
    private bool _wentDown;

    public IObservable<Unit> OnBackButtonPressed => _onBackButtonPressed;

    public IObservable<Unit> OnBackButtonPressedWhileOff => _whileOff;

    public void SetIsEnabled(bool isEnabled) => _isEnabled = isEnabled;

    public void Initialize()
    {
        key.Pressed.Subscribe(_ => _wentDown = true).AddTo(disposer);
        dispatcher.EveryUpdate.Subscribe(_ =>
        {
            if (!_wentDown)
                return;
            _wentDown = false;
            (_isEnabled ? _onBackButtonPressed : _whileOff).OnNext(Unit.Default);
        }).AddTo(disposer);
    }
}
