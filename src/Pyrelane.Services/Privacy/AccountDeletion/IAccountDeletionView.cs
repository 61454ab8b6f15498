/*
 * Separates the deletion controller from drawing: taps come in as streams, texts go out through
 * write-only properties, and the controller disposes the view when the dialog ends.
 */
using System.Reactive;

namespace Pyrelane.Services.Privacy.AccountDeletion;

/// <summary>The account-deletion panel as its controller sees it.</summary>
public interface IAccountDeletionView : IDisposable
{
    IObservable<Unit> ConfirmClicked { get; }

    IObservable<Unit> CancelClicked { get; }

    IObservable<Unit> CloseClicked { get; }

    string TitleText { set; }

    string DescriptionText { set; }

    string ConfirmButtonText { set; }

    string CancelButtonText { set; }
}
