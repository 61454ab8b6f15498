using Pyrelane.Engine.Interface;

namespace Pyrelane.StandIns.Privacy;

/// <summary>Shows the consent service's dialog on the top layer while it is open.</summary>
public sealed class ConsentDialogPresenter : IDisposable
{
    private readonly IDisposable _subscription;
    private ConsentDialogView? _view;

    private readonly ConsentServiceStandIn _consent;

    public ConsentDialogPresenter(ConsentServiceStandIn consent, InterfaceRoot root, Func<string, string> term)
    {
        _consent = consent;
        _subscription = consent.Dialog.Subscribe(model =>
        {
            _view?.Close();
            _view = null;
            if (model is null)
                return;
            _view = new ConsentDialogView(model, term);
            root.Layer(UiLayer.StandInDialogs).Add(_view);
        });
    }

    /// <summary>
    /// The back key while the dialog is open: it is the top-most thing on screen, so the key is its alone. A dialog
    /// shown again from the settings closes and keeps the answer given before; the first one waits for an answer.
    /// </summary>
    public bool Back()
    {
        if (_consent.Dialog.Value is not { IsOpen: true } dialog)
            return false;
        if (dialog.AnsweredBefore)
            dialog.Dismiss();
        return true;
    }

    public void Dispose()
    {
        _subscription.Dispose();
        _view?.Close();
    }
}
