/*
 * Runs the account-deletion dialog as a controller over a passive view. The controller fills the
 * view's texts from the localization, listens to its three tap streams and moves from the legal
 * step to the consequences step. Confirming the second step reports the event, passes the
 * configured address to the link opener and closes the dialog. Cancel and close end it at either
 * step. The controller owns the view it is given: disposing the controller disposes the view, and
 * a null view marks it as finished.
 */
using System.Reactive;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.Privacy;

/// <summary>Which step of the account deletion the panel shows.</summary>
public enum AccountDeletionPopUpState
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 matches neither step: the panel would get its
    /// button labels but no title or description, and confirming would do nothing.
    /// </summary>
    Legal = 1,
    Consequences = 2,
}

/// <summary>The account-deletion panel as its controller sees it.</summary>
public interface IAccountDeletionView : IDisposable
{
    IObservable<Unit> ConfirmClicked { get; }

    IObservable<Unit> CancelClicked { get; }

    IObservable<Unit> CloseClicked { get; }

    /// <summary>
    /// The texts are write-only here because the controller pushes them and never reads them back;
    /// the implementing state adds the getters that drawing needs.
    /// </summary>
    string TitleText { set; }

    string DescriptionText { set; }

    string ConfirmButtonText { set; }

    string CancelButtonText { set; }
}

/// <summary>The texts of the account-deletion panel in the current language.</summary>
public interface IAccountDeletionLocalization
{
    string AccountDeletionLegalText { get; }

    string AccountDeletionConsequencesText { get; }

    string AccountDeletionLegalTitle { get; }

    string AccountDeletionConsequencesTitle { get; }

    string AccountDeletionConfirmButtonText { get; }

    string AccountDeletionCancelButtonText { get; }

    /// <summary>
    /// Labels the control that opens the panel, so the controller does not use it when it fills the
    /// texts.
    /// </summary>
    string AccountDeletionOpenButtonText { get; }
}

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

    /// <summary>
    /// Only signals the tap; the step shown changes when the subscribed controller reacts and
    /// writes new texts.
    /// </summary>
    public void TapConfirm() => _confirm.OnNext(Unit.Default);

    public void TapCancel() => _cancel.OnNext(Unit.Default);

    public void TapClose() => _close.OnNext(Unit.Default);

    /// <summary>
    /// The flag is set before the subjects are released, so a repeated or nested call returns at
    /// once. The texts stay readable afterwards.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _confirm.Dispose();
        _cancel.Dispose();
        _close.Dispose();
    }
}

/// <summary>
/// The two-step account deletion: legal information, then consequences, then the maker's deletion page in the
/// browser. Nothing is deleted on the device.
/// </summary>
public sealed class AccountDeletionController : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    /// <summary>
    /// Doubles as the alive flag: non-null while the dialog runs, null once disposed.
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
        // Runs after the view, state and localization are assigned, since it reads all three, and
        // before the subscriptions, so the first tap meets a filled panel.
        FillTexts();
        _subscriptions.Add(view.CloseClicked.Subscribe(_ => Dispose()));
        _subscriptions.Add(view.CancelClicked.Subscribe(_ => Dispose()));
        _subscriptions.Add(view.ConfirmClicked.Subscribe(_ => OnConfirm()));
    }

    public AccountDeletionPopUpState State { get; private set; }

    public bool IsDisposed => _view is null;

    /// <summary>
    /// Works in both directions and publishes no event. After disposal the state still changes, but
    /// no text is written.
    /// </summary>
    public void SetState(AccountDeletionPopUpState state)
    {
        State = state;
        FillTexts();
    }

    public void Dispose()
    {
        if (_view is null)
            return;
        // Subscriptions go first, so no tap can reach the controller while the view is being torn
        // down; clearing the view last makes later calls return early.
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
        _view.Dispose();
        _view = null;
    }

    /// <summary>
    /// Opened at Legal, the first confirm publishes the legal event and shows the consequences; the
    /// second publishes its own event, tries the link and disposes. A dialog opened at Consequences
    /// needs one confirm.
    /// </summary>
    private void OnConfirm()
    {
        switch (State)
        {
            case AccountDeletionPopUpState.Legal:
                _service.PublishAccountDeletionLegalConfirmClickedEvent();
                SetState(AccountDeletionPopUpState.Consequences);
                break;
            case AccountDeletionPopUpState.Consequences:
                _service.PublishAccountDeletionConsequencesConfirmClickedEvent();
                // The result is not checked, so the dialog closes whether or not the page opened.
                _links.TryOpen(_url);
                Dispose();
                break;
        }
    }

    /// <summary>
    /// Both steps share the button labels; the title and description depend on the state. Texts are
    /// copied at this moment, so a later language change shows only after another call.
    /// </summary>
    private void FillTexts()
    {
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
