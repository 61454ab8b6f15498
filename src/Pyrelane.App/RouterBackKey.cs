using System.Reactive;
using Pyrelane.Engine.Input;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Browser;
using Pyrelane.StandIns.Privacy;
using Pyrelane.StandIns.SignIn;
using Pyrelane.StandIns.Store;

namespace Pyrelane.App;

/// <summary>
/// The platform's back key (Escape on a desktop) as the input router hears it; an advert on screen swallows it, as
/// a full-screen ad does on a phone, and once its reward is earned closes with it, the store's purchase dialog takes it as its Cancel, and a web page shown in
/// place of a browser the consent dialog over everything and the account stand-in's sign-in dialog take it before the panels beneath. It listens from the
/// game's first frame, so a page opened from the first start's age question closes with the key before any panel
/// exists; each press is offered to those once, and only a press none of them took reaches <see cref="Pressed"/>.
/// </summary>
public sealed class RouterBackKey : IBackKey
{
    private readonly Foundation.Reactive.Subject<Unit> _pressed;

    public RouterBackKey(
        InputRouter input, AdPlaceholderPresenter advert, StoreDialogPresenter store, StandInBrowser browser,
        ConsentDialogPresenter consent, StandInSignInDialog signIn, IDisposer disposer)
    {
        _pressed = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);
        input.BackPressed.Subscribe(press =>
        {
            if (!advert.Back() && !store.Back() && !browser.Back() && !consent.Back() && !signIn.Back())
                _pressed.OnNext(press);
        }).AddTo(disposer);
    }

    public IObservable<Unit> Pressed => _pressed;
}
