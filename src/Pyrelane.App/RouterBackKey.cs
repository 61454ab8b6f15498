using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Input;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Browser;
using Pyrelane.StandIns.Privacy;
using Pyrelane.StandIns.Store;

namespace Pyrelane.App;

/// <summary>
/// The platform's back key (Escape on a desktop) as the input router hears it; an advert on screen swallows it, as
/// a full-screen ad does on a phone, the store's purchase dialog takes it as its Cancel, and a web page shown in
/// place of a browser and the consent dialog over everything take it before the panels beneath.
/// </summary>
public sealed class RouterBackKey(
    InputRouter input, AdPlaceholderPresenter advert, StoreDialogPresenter store, StandInBrowser browser,
    ConsentDialogPresenter consent) : IBackKey
{
    public IObservable<Unit> Pressed =>
        input.BackPressed.Where(_ => !advert.IsShowing && !store.Back() && !browser.Back() && !consent.Back());
}
