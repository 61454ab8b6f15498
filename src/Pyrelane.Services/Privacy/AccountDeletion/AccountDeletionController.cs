/*
 * Drives the account-deletion panel from the legal step to the consequences step and then to the
 * web page. Construction fills the view's texts and subscribes to its taps; each confirm goes
 * through the state switch, while cancel and close dispose directly. The controller owns the view
 * and disposes it with itself.
 */
namespace Pyrelane.Services.Privacy.AccountDeletion;

/// <summary>
/// The two-step account deletion: legal information, then consequences, then the maker's deletion page in the
/// browser. Nothing is deleted on the device.
/// </summary>
public sealed class AccountDeletionController : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    /// <summary>
    /// Set to null by disposal, which is what the disposed check and the guards below test.
    /// </summary>
    private IAccountDeletionView? _view;
    private readonly IAccountDeletionLocalization _localization;
    private readonly IDataPrivacyService _service;
    private readonly SafeLinkOpener _links;
    private readonly string? _url;

    public AccountDeletionController(
        IAccountDeletionView view, AccountDeletionPopUpState state, IAccountDeletionLocalization localization,
        IDataPrivacyService service, SafeLinkOpener links, string? url)
    {
        _view = view;
        State = state;
        _localization = localization;
        _service = service;
        _links = links;
        _url = url;
        // Needs the fields above to be assigned, because it reads the view, the state and the
        // localization.
        FillTexts();
        _subscriptions.Add(view.CloseClicked.Subscribe(_ => Dispose()));
        _subscriptions.Add(view.CancelClicked.Subscribe(_ => Dispose()));
        _subscriptions.Add(view.ConfirmClicked.Subscribe(_ => OnConfirm()));
    }

    public AccountDeletionPopUpState State { get; private set; }

    public bool IsDisposed => _view is null;

    public void SetState(AccountDeletionPopUpState state)
    {
        State = state;
        FillTexts();
    }

    public void Dispose()
    {
        // Cancel, close, the final confirm and the owner can all lead here, so a second call has
        // to be harmless.
        if (_view is null)
            return;
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
        _view.Dispose();
        _view = null;
    }

    private void OnConfirm()
    {
        switch (State)
        {
            case AccountDeletionPopUpState.Legal:
                _service.PublishAccountDeletionLegalConfirmClickedEvent();
                // Changing the state also rewrites the title and description; the same confirm
                // button then leads to the other case.
                SetState(AccountDeletionPopUpState.Consequences);
                break;
            case AccountDeletionPopUpState.Consequences:
                _service.PublishAccountDeletionConsequencesConfirmClickedEvent();
                _links.TryOpen(_url);
                // Comes after the link attempt and runs whatever its outcome, so a failed opening
                // also ends the dialog unless it throws.
                Dispose();
                break;
        }
    }

    private void FillTexts()
    {
        // Lets a state change after disposal pass without touching the released view.
        if (_view is null)
            return;
        _view.CancelButtonText = _localization.AccountDeletionCancelButtonText;
        _view.ConfirmButtonText = _localization.AccountDeletionConfirmButtonText;
        switch (State)
        {
            case AccountDeletionPopUpState.Legal:
                _view.DescriptionText = _localization.AccountDeletionLegalText;
                _view.TitleText = _localization.AccountDeletionLegalTitle;
                break;
            case AccountDeletionPopUpState.Consequences:
                _view.DescriptionText = _localization.AccountDeletionConsequencesText;
                _view.TitleText = _localization.AccountDeletionConsequencesTitle;
                break;
        }
    }
}
