using Pyrelane.Engine.Interface;

namespace Pyrelane.StandIns.Privacy;

/// <summary>Shows the consent service's dialog on the top layer while it is open.</summary>
public sealed class ConsentDialogPresenter : IDisposable
{
    private readonly IDisposable _subscription;
    private ConsentDialogView? _view;

    public ConsentDialogPresenter(ConsentServiceStandIn consent, InterfaceRoot root, Func<string, string> term) =>
        _subscription = consent.Dialog.Subscribe(model =>
        {
            _view?.Close();
            _view = null;
            if (model is null)
                return;
            _view = new ConsentDialogView(model, term);
            root.Layer(UiLayer.StandInDialogs).Add(_view);
        });

    public void Dispose()
    {
        _subscription.Dispose();
        _view?.Close();
    }
}
