/*
 * Holds the panel's texts and turns taps into streams, with no dialog logic of its own. The
 * controller writes the texts and subscribes to the streams; the drawing side reads the texts and
 * calls the tap methods. Disposal, normally triggered by the controller, ends the streams and
 * raises a flag the drawing side can check.
 */
using System.Reactive;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.Privacy.AccountDeletion;

/// <summary>The state of one account-deletion panel, which a drawn view shows and feeds with taps.</summary>
public sealed class AccountDeletionPanelState : IAccountDeletionView
{
    private readonly Subject<Unit> _confirm = new();
    private readonly Subject<Unit> _cancel = new();
    private readonly Subject<Unit> _close = new();

    public IObservable<Unit> ConfirmClicked => _confirm;

    public IObservable<Unit> CancelClicked => _cancel;

    public IObservable<Unit> CloseClicked => _close;

    public string TitleText { get; set; } = "";

    public string DescriptionText { get; set; } = "";

    public string ConfirmButtonText { get; set; } = "";

    public string CancelButtonText { get; set; } = "";

    public bool IsDisposed { get; private set; }

    public void TapConfirm() => _confirm.OnNext(Unit.Default);

    public void TapCancel() => _cancel.OnNext(Unit.Default);

    public void TapClose() => _close.OnNext(Unit.Default);

    public void Dispose()
    {
        // Makes repeated disposal harmless, so the controller and another owner may both call it.
        if (IsDisposed)
            return;
        IsDisposed = true;
        _confirm.Dispose();
        _cancel.Dispose();
        _close.Dispose();
    }
}
