using System.Globalization;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Services.Integration;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Playtest.Soak;

/// <summary>
/// The cloud savegame that does not load: the player's other device left one in the cloud that came up damaged. The
/// monkey signs in from the account button first when it has not, as the player does, meets the conflict, takes the
/// cloud's and confirms; the savegame-error panel says why nothing was replaced, and its mail button is tapped. The
/// game is started again, the conflict comes back, and the player keeps this device's savegame, which goes up over
/// the damaged one.
/// </summary>
public sealed partial class SoakMonkey
{
    /// <summary>Play seconds the conflict may take to show: at once after a sign-in, else with the next upload a minute on.</summary>
    private const double ConflictSeconds = 150;

    private bool _cloudDamaged;

    public void TakeADamagedCloudSavegame()
    {
        if (!Settled || !game.Host.Project.TryResolve<LocalBackendHandler>(out var backend)
            || !game.Host.Project.TryResolve<StandInGameServices>(out var services))
            return;
        // The cloud is reached online only; the player goes online for it.
        game.Connectivity.IsOn = true;
        if (!services.IsSignedIn)
            SignIn();
        var account = GameRoot.Resolve<IAccountService>();
        if (!services.IsSignedIn || string.IsNullOrEmpty(account.Id))
        {
            trace?.WriteLine($"  not signed in: {services.IsSignedIn}, account {account.Id}");
            return;
        }
        var now = game.Clock.Now.UtcDateTime;
        var stamp = now.ToString("O", CultureInfo.InvariantCulture);
        backend.State.WriteSlot(account.Id, 0, "not a savegame at all",
            $$"""{"Id":"elsewhere","Version":1,"CreatedAt":"{{stamp}}","UpdatedAt":"{{stamp}}","PlayTimeTicks":900000000000,"CreatedByDeviceId":"elsewhere","CustomData":null}""",
            now);
        _cloudDamaged = true;
        trace?.WriteLine("  a damaged savegame in the cloud");

        if (!TapWhenOffered(c => c.ConflictStatusView.DownloadButton) || !TapWhenOffered(c => c.DownloadStatusView.ConfirmButton))
            return;
        var error = GameRoot.Resolve<SavegameLoadingErrorPanelView>();
        for (var waits = 0; waits < 10 && !error.IsShown; waits++)
            Short(10);
        if (!error.IsShown)
            return;
        if (TakesTapAt(error.WriteUsButton))
            TapAndWait(error.WriteUsButton, 30);

        // The panel has no way out but a new start, on the savegame that was kept.
        RestartAndSettle();
        if (TapWhenOffered(c => c.ConflictStatusView.UploadButton))
            TapWhenOffered(c => c.UploadStatusView.ConfirmButton);
    }

    /// <summary>
    /// From the account button, under the name the dialog suggests, so the player stays who they were; the account
    /// follows after a trip to the background.
    /// </summary>
    private void SignIn()
    {
        if (Shown("StandInAccount") is not { } open || !TakesTapAt(open) || !game.Host.Project.TryResolve<StandInSignInDialog>(out var dialog))
            return;
        TapAndWait(open, 20);
        if (!dialog.SignInButton.IsShown || !TakesTapAt(dialog.SignInButton))
            return;
        TapAndWait(dialog.SignInButton, 20);
        game.Minimise(TimeSpan.FromSeconds(5));
        Short(5);
        Restarted();
    }

    /// <summary>
    /// Waits, in long frames, for the cloud's panel to offer the button, closing what else stands open, then taps it
    /// once it takes a tap: the panel holds its buttons back a few seconds after each step.
    /// </summary>
    private bool TapWhenOffered(Func<CloudSaveMasterPanelView, ReactiveButton> button)
    {
        var panel = GameRoot.Resolve<CloudSaveMasterPanelView>();
        for (var played = 0.0; played < ConflictSeconds; played += _longFrame.TotalSeconds)
        {
            if (panel.IsShown && button(panel).IsShown)
                break;
            if (!panel.IsShown && GameRoot.Resolve<Game.Shell.Panels.IOpenedPanelProvider>().AnyPanelsOpen.Value)
                Back();
            LongFrame();
        }

        Short(1);
        var target = button(panel);
        for (var waits = 0; waits < 20 && panel.IsShown && target.IsShown && !(target.Interactable && TakesTapAt(target)); waits++)
            Short(30);
        if (!panel.IsShown || !target.IsShown || !target.Interactable || !TakesTapAt(target))
        {
            trace?.WriteLine($"  the cloud's panel offers no {target.Name}");
            return false;
        }
        TapAndWait(target, 30);
        return true;
    }
}
