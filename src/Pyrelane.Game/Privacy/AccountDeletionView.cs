/*
 * Shows one confirm-or-cancel dialog for account deletion and leaves every decision to its owner.
 * The owner writes the texts through the set-only properties, listens to the three click streams
 * and calls Dispose to take the panel down. A click alone neither changes the texts nor closes the
 * view.
 */
using System.Reactive;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Services.Privacy.AccountDeletion;

namespace Pyrelane.Game.Privacy;

/// <summary>
/// The account-deletion panel: a title, what the step means, confirm and cancel, and a close button. It dims what lies
/// beneath it, the settings panel included, and removes itself when the flow disposes it.
/// </summary>
public sealed class AccountDeletionView : Element, IAccountDeletionView
{
    private readonly Panel _dialog;
    private readonly Label _description;

    public AccountDeletionView()
    {
        Name = "AccountDeletion";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        // The texts start empty here and below, so the owner has to set all four before the dialog
        // makes sense to a player.
        _description = Kit.Paragraph(string.Empty);
        ConfirmButton = Kit.Button(string.Empty, ButtonLook.Danger);
        CancelButton = Kit.Button(string.Empty, ButtonLook.Plain);
        ConfirmButton.Name = "AccountDeletionConfirm";
        CancelButton.Name = "AccountDeletionCancel";
        _dialog = Kit.Dialog(string.Empty, _description, Kit.Row(CancelButton.Grow(), ConfirmButton.Grow()));
        _dialog.Name = "AccountDeletionDialog";
        // The dimmer is added before the dialog, so that it covers what lies beneath and not the
        // dialog itself.
        Add(Kit.Dimmer(), _dialog);
    }

    public KitButton ConfirmButton { get; }

    public KitButton CancelButton { get; }

    /// <summary>
    /// This is the dialog's built-in button, the same one CloseClicked listens to.
    /// </summary>
    public ReactiveButton CloseButton => _dialog.CloseButton;

    public IObservable<Unit> ConfirmClicked => ConfirmButton.OnButtonClicked;

    public IObservable<Unit> CancelClicked => CancelButton.OnButtonClicked;

    public IObservable<Unit> CloseClicked => _dialog.CloseButton.OnButtonClicked;

    public string TitleText { set => _dialog.TitleLabel.Text = value; }

    public string DescriptionText { set => _description.Text = value; }

    public string ConfirmButtonText { set => ConfirmButton.LabelText = value; }

    public string CancelButtonText { set => CancelButton.LabelText = value; }

    /// <summary>
    /// Only detaches the element from its parent; a view that was never added has no parent, and
    /// the call does nothing.
    /// </summary>
    public void Dispose() => Parent?.Remove(this);
}
