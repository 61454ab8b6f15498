/*
 * Keeps everything an age prompt shows and passes the player's input on, without deciding anything
 * about age. The drawing side changes the slider and toggles and calls the tap and release
 * methods; the logic behind the view interface listens and answers through the Set methods.
 * Optional controls are null when the prompt lacks them, so users of the properties must check
 * first.
 */
using System.Reactive;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Privacy.AgeGate;

/// <summary>
/// The state of one age prompt, which a drawn view shows and feeds with the player's input. It opens with the slider
/// at 0, both toggles off and confirming unavailable.
/// </summary>
public sealed class AgeGatePromptState : IAgeGatePromptView
{
    private readonly Subject<Unit> _confirm = new();
    private readonly Subject<Unit> _disabledConfirm = new();
    private readonly Subject<Unit> _sliderReleased = new();

    /// <summary>
    /// With the defaults the prompt has a slider and no toggles. A control's presence is fixed here
    /// for the prompt's whole life.
    /// </summary>
    public AgeGatePromptState(bool hasSlider = true, bool hasAboveAgeToggle = false, bool hasPrivacyPolicyToggle = false)
    {
        AgeSlider = hasSlider ? new ReactiveProperty<float>(0) : null;
        AboveAgeToggle = hasAboveAgeToggle ? new ReactiveProperty<bool>(false) : null;
        PrivacyPolicyToggle = hasPrivacyPolicyToggle ? new ReactiveProperty<bool>(false) : null;
    }

    public IReactiveProperty<bool>? AboveAgeToggle { get; }

    public IReactiveProperty<bool>? PrivacyPolicyToggle { get; }

    public IReactiveProperty<float>? AgeSlider { get; }

    public IObservable<Unit> ConfirmClicked => _confirm;

    public IObservable<Unit> DisabledConfirmClicked => _disabledConfirm;

    public IObservable<Unit> SliderReleased => _sliderReleased;

    /// <summary>
    /// Stored separately from the slider: moving the slider does not change it until SetAgeText is
    /// called.
    /// </summary>
    public int AgeText { get; private set; }

    public AgeGateTexts? Texts { get; private set; }

    public bool IsConfirmAvailable { get; private set; }

    public bool IsUnderAgeBannerVisible { get; private set; }

    public bool IsEnterAgeBannerVisible { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A tap on whichever confirm button is showing.</summary>
    public void TapConfirm()
    {
        // Availability starts false, so a tap on a fresh prompt goes to the disabled stream; after
        // SetConfirmAvailability(true) the same tap goes to the confirm stream.
        if (IsConfirmAvailable)
            _confirm.OnNext(Unit.Default);
        else
            _disabledConfirm.OnNext(Unit.Default);
    }

    /// <summary>
    /// Signals the end of a drag and carries no value; the listener reads the age from the slider
    /// property.
    /// </summary>
    public void ReleaseSlider() => _sliderReleased.OnNext(Unit.Default);

    public void SetAgeText(int age) => AgeText = age;

    public void SetTexts(AgeGateTexts texts) => Texts = texts;

    public void SetConfirmAvailability(bool isAvailable) => IsConfirmAvailable = isAvailable;

    public void SetUnderAgeBannerVisibility(bool visible) => IsUnderAgeBannerVisible = visible;

    public void SetEnterAgeBannerVisibility(bool visible) => IsEnterAgeBannerVisible = visible;

    /// <summary>
    /// Releases the streams and whichever controls exist. The property interfaces are cast to
    /// IDisposable, and the null-conditional call skips controls this prompt was built without.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _confirm.Dispose();
        _disabledConfirm.Dispose();
        _sliderReleased.Dispose();
        (AgeSlider as IDisposable)?.Dispose();
        (AboveAgeToggle as IDisposable)?.Dispose();
        (PrivacyPolicyToggle as IDisposable)?.Dispose();
    }
}
