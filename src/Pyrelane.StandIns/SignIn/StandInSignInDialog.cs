using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.StandIns.SignIn;

/// <summary>
/// The stand-in's small account dialog, on the stand-in layer above everything. A corner button opens it as the
/// phone's own account settings would: there the player signs out or changes player, which the game notices when it
/// comes back from the background. While it exists, an interactive sign-in asks here and the dialog opens by itself.
/// Its texts are looked up by <see cref="Terms"/> keys each time it opens, so a change of language shows at once. It
/// lists the accounts signed in on this computer so far; a press on one puts its name in the field.
/// </summary>
public sealed class StandInSignInDialog : IDisposable
{
    private readonly StandInGameServices _services;
    private readonly Func<string, string> _term;
    private readonly Element _layer;
    private readonly IDisposable _requests;
    private readonly Label _notice;
    private readonly Label _knownTitle;
    private readonly Element _known;
    private SignInRequest? _pending;

    public StandInSignInDialog(StandInGameServices services, InterfaceRoot root, Func<string, string> term)
    {
        _services = services;
        _term = term;
        _layer = root.Layer(UiLayer.StandInDialogs);
        OpenButton = Kit.Button(term(Terms.Open), ButtonLook.Plain).At(Anchors.BottomLeft, Sizes.Gap, -Sizes.Gap);
        OpenButton.Name = "StandInAccount";
        OpenButton.Pivot = new(0, 1);
        // Hidden until the game is on screen: before it, the age and consent questions own the screen.
        OpenButton.Visible = false;
        Cover = Kit.Dimmer();
        Status = Kit.Paragraph(string.Empty);
        _notice = Kit.Caption(term(Terms.Notice));
        NameField = Kit.TextField(term(Terms.NamePlaceholder));
        _knownTitle = Kit.Caption(term(Terms.Known));
        _known = Kit.Row();
        _known.Name = "StandInKnownAccounts";
        SignInButton = Kit.Button(term(Terms.SignIn), ButtonLook.Primary);
        SignOutButton = Kit.Button(term(Terms.SignOut), ButtonLook.Danger);
        CancelButton = Kit.Button(term(Terms.Cancel), ButtonLook.Plain);
        Dialog = Kit.Dialog(term(Terms.Title), _notice, Status, _knownTitle, _known, NameField,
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

    /// <summary>The keys of the dialog's texts.</summary>
    public static class Terms
    {
        public const string Open = "SignInStandIn.Open";
        public const string Title = "SignInStandIn.Title";
        public const string Notice = "SignInStandIn.Notice";
        public const string NamePlaceholder = "SignInStandIn.NamePlaceholder";
        public const string SignIn = "SignInStandIn.SignIn";
        public const string ChangePlayer = "SignInStandIn.ChangePlayer";
        public const string SignOut = "SignInStandIn.SignOut";
        public const string Cancel = "SignInStandIn.Cancel";
        public const string Asked = "SignInStandIn.Asked";
        public const string SignedOut = "SignInStandIn.SignedOut";
        public const string SignedInAs = "SignInStandIn.SignedInAs";
        public const string Known = "SignInStandIn.Known";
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

    /// <summary>The buttons of the accounts this computer knows, as the dialog last opened with them.</summary>
    public IReadOnlyList<KitButton> KnownButtons { get; private set; } = [];

    /// <summary>Looks the open button's text up again, as a change of language needs; the dialog's own texts follow as it opens.</summary>
    public void Relabel() => OpenButton.Label!.Text = _term(Terms.Open);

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
        _notice.Text = _term(Terms.Notice);
        Status.Text = _pending is not null ? _term(Terms.Asked)
            : player is null ? _term(Terms.SignedOut)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, _term(Terms.SignedInAs), player.DisplayName);
        NameField.Text.Value = _pending?.SuggestedName ?? player?.DisplayName ?? SignInDialogModel.DefaultName;
        SignInButton.Label!.Text = _term(_pending is not null || player is null ? Terms.SignIn : Terms.ChangePlayer);
        SignOutButton.Label!.Text = _term(Terms.SignOut);
        CancelButton.Label!.Text = _term(Terms.Cancel);
        SignOutButton.Visible = _pending is null && player is not null;
        ShowKnown();
        if (IsOpen)
            return;
        _layer.Add(Cover, Dialog);
    }

    // The most recent four accounts, each a button that puts its name in the field.
    private void ShowKnown()
    {
        foreach (var old in KnownButtons)
            _known.Remove(old);
        KnownButtons = [.. _services.KnownAccounts().TakeLast(4).Select(name =>
        {
            var button = Kit.Button(name, ButtonLook.Plain);
            button.Name = "StandInKnownAccount";
            button.OnButtonClicked.Subscribe(_ => NameField.Text.Value = name);
            return button;
        })];
        foreach (var button in KnownButtons)
            _known.Add(button.Grow());
        _knownTitle.Text = _term(Terms.Known);
        _knownTitle.Visible = KnownButtons.Count > 0;
        _known.Visible = KnownButtons.Count > 0;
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

    /// <summary>The back key while the dialog is open: it closes as Cancel does, before any panel beneath hears it.</summary>
    public bool Back()
    {
        if (!IsOpen)
            return false;
        Cancel();
        return true;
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
