using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;

namespace Pyrelane.StandIns.SignIn;

/// <summary>
/// The stand-in's small account dialog, on the stand-in layer above everything. A corner button opens it as the
/// phone's own account settings would: there the player signs out or changes player, which the game notices when it
/// comes back from the background. While it exists, an interactive sign-in asks here and the dialog opens by itself.
/// </summary>
public sealed class StandInSignInDialog : IDisposable
{
    public const string Notice = "Stands in for the platform's game account. Nothing leaves this machine.";

    private readonly StandInGameServices _services;
    private readonly Element _layer;
    private readonly IDisposable _requests;
    private SignInRequest? _pending;

    public StandInSignInDialog(StandInGameServices services, InterfaceRoot root)
    {
        _services = services;
        _layer = root.Layer(UiLayer.StandInDialogs);
        OpenButton = Kit.Button("Account (stand-in)", ButtonLook.Plain).At(Anchors.BottomLeft, Sizes.Gap, -Sizes.Gap);
        OpenButton.Name = "StandInAccount";
        OpenButton.Pivot = new(0, 1);
        Cover = Kit.Dimmer();
        Status = Kit.Paragraph(string.Empty);
        NameField = Kit.TextField("Player name");
        SignInButton = Kit.Button("Sign in", ButtonLook.Primary);
        SignOutButton = Kit.Button("Sign out", ButtonLook.Danger);
        CancelButton = Kit.Button("Cancel", ButtonLook.Plain);
        Dialog = Kit.Dialog("Stand-in account", Kit.Caption(Notice), Status, NameField,
            Kit.Row(SignInButton.Grow(), SignOutButton.Grow(), CancelButton.Grow()));
        Dialog.Name = "StandInSignInDialog";
        Cover.Name = "StandInSignInCover";

        OpenButton.OnButtonClicked.Subscribe(_ => Open());
        SignInButton.OnButtonClicked.Subscribe(_ => SignIn());
        SignOutButton.OnButtonClicked.Subscribe(_ => SignOut());
        CancelButton.OnButtonClicked.Subscribe(_ => Cancel());
        Dialog.CloseButton.OnButtonClicked.Subscribe(_ => Cancel());
        NameField.Submitted.Subscribe(_ => SignIn());
        _layer.Add(OpenButton);
        services.Dialog.IsShown = true;
        _requests = services.Dialog.Request.Subscribe(request =>
        {
            _pending = request;
            if (request is not null)
                Open();
        });
    }

    public KitButton OpenButton { get; }

    public ReactiveButton Cover { get; }

    public Panel Dialog { get; }

    public Label Status { get; }

    public TextField NameField { get; }

    public KitButton SignInButton { get; }

    public KitButton SignOutButton { get; }

    public KitButton CancelButton { get; }

    public bool IsOpen => Dialog.Parent is not null;

    public void Dispose()
    {
        _requests.Dispose();
        _services.Dialog.IsShown = false;
        _pending = null;
        Close();
        _layer.Remove(OpenButton);
    }

    private void Open()
    {
        var player = _services.CurrentPlayer;
        Status.Text = _pending is not null ? "The game asks you to sign in."
            : player is null ? "Signed out." : $"Signed in as {player.DisplayName}.";
        NameField.Text.Value = _pending?.SuggestedName ?? player?.DisplayName ?? SignInDialogModel.DefaultName;
        SignInButton.Label!.Text = _pending is not null || player is null ? "Sign in" : "Change player";
        SignOutButton.Visible = _pending is null && player is not null;
        if (IsOpen)
            return;
        _layer.Add(Cover, Dialog);
    }

    private void SignIn()
    {
        var name = NameField.Text.Value;
        if (_pending is not null)
            _services.Dialog.SignIn(name);
        else if (_services.CurrentPlayer?.DisplayName != name.Trim() || _services.CurrentPlayer is null)
            _services.ChangePlayer(string.IsNullOrWhiteSpace(name) ? SignInDialogModel.DefaultName : name);
        Close();
    }

    private void SignOut()
    {
        _services.SignOut();
        Close();
    }

    private void Cancel()
    {
        if (_pending is not null)
            _services.Dialog.Cancel();
        Close();
    }

    private void Close()
    {
        _layer.Remove(Cover);
        _layer.Remove(Dialog);
    }
}
