using System.Globalization;
using System.Reactive;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Privacy.AgeGate;

namespace Pyrelane.Game.Privacy;

/// <summary>
/// The age prompt of a first start: two switches (old enough, and the terms and privacy policy read) and a confirm
/// button that works once both are on. It sits on the top layer, above everything, until the flow disposes it.
/// </summary>
public sealed class AgeGatePromptView : Element, IAgeGatePromptView
{
    private readonly ReactiveProperty<bool> _aboveAge = new(false);
    private readonly ReactiveProperty<bool> _privacyPolicy = new(false);
    private readonly Label _aboveAgeText;
    private readonly LinkLabel _termsText;
    private readonly Label _underAgeBanner;
    private readonly Label _enterAgeBanner;
    private readonly Panel _dialog;

    public AgeGatePromptView()
    {
        Name = "AgeGate";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.Block;
        AboveAgeSwitch = Kit.Toggle();
        TermsSwitch = Kit.Toggle();
        AboveAgeSwitch.Button.Name = "AgeGateAboveAge";
        TermsSwitch.Button.Name = "AgeGateTerms";
        _aboveAgeText = Kit.Paragraph(string.Empty);
        _termsText = new LinkLabel();
        _underAgeBanner = Kit.Caption(string.Empty);
        _enterAgeBanner = Kit.Caption(string.Empty);
        _underAgeBanner.Visible = false;
        _enterAgeBanner.Visible = false;
        ConfirmButton = Kit.Button(string.Empty, ButtonLook.Primary);
        ConfirmButton.Name = "AgeGateConfirm";
        _dialog = Kit.Dialog(string.Empty,
            SwitchLine(AboveAgeSwitch, _aboveAgeText),
            SwitchLine(TermsSwitch, _termsText),
            _underAgeBanner,
            _enterAgeBanner,
            ConfirmButton);
        _dialog.Name = "AgeGateDialog";
        _dialog.CloseButton.Visible = false;
        Add(Kit.Dimmer(), _dialog);
        Follow(AboveAgeSwitch, _aboveAge);
        Follow(TermsSwitch, _privacyPolicy);
    }

    public Toggle AboveAgeSwitch { get; }

    public Toggle TermsSwitch { get; }

    public KitButton ConfirmButton { get; }

    /// <summary>The terms line's links (the privacy policy, the terms), by address, as the player taps them.</summary>
    public IObservable<string> LinkClicked => _termsText.LinkClicked;

    /// <summary>The line that names the terms and the privacy policy, with their links.</summary>
    public LinkLabel TermsText => _termsText;

    public IReactiveProperty<bool>? AboveAgeToggle => _aboveAge;

    public IReactiveProperty<bool>? PrivacyPolicyToggle => _privacyPolicy;

    public IReactiveProperty<float>? AgeSlider => null;

    public IObservable<Unit> ConfirmClicked => ConfirmButton.OnButtonClicked;

    public IObservable<Unit> DisabledConfirmClicked => ConfirmButton.OnButtonClickedNonInteractable;

    public IObservable<Unit> SliderReleased => System.Reactive.Linq.Observable.Never<Unit>();

    public string AgeText { get; private set; } = string.Empty;

    public void SetAgeText(int age) => AgeText = age.ToString(CultureInfo.InvariantCulture);

    public void SetTexts(AgeGateTexts texts)
    {
        _dialog.TitleLabel.Text = texts.Title;
        _aboveAgeText.Text = texts.CertifyAboveAge;
        _termsText.Text = texts.CertifyTermsAndConditions;
        _underAgeBanner.Text = texts.UnderAge;
        _enterAgeBanner.Text = texts.EnterAge;
        ConfirmButton.LabelText = texts.Confirm;
    }

    public void SetConfirmAvailability(bool isAvailable) => ConfirmButton.Interactable = isAvailable;

    public void SetUnderAgeBannerVisibility(bool visible) => _underAgeBanner.Visible = visible;

    public void SetEnterAgeBannerVisibility(bool visible) => _enterAgeBanner.Visible = visible;

    /// <summary>A statement over its switch: a row would keep a long statement on one line, which may not fit.</summary>
    private static Element SwitchLine(Toggle toggle, Label text) => Kit.Column(text, Kit.Row(toggle));

    private static void Follow(Toggle toggle, ReactiveProperty<bool> value) =>
        toggle.Button.OnButtonClicked.Subscribe(_ =>
        {
            toggle.IsOn = !toggle.IsOn;
            value.Value = toggle.IsOn;
        });

    public void Dispose()
    {
        _aboveAge.Dispose();
        _privacyPolicy.Dispose();
        Parent?.Remove(this);
    }
}
