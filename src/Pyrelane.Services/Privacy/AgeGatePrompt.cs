/*
 * Holds the age prompt's contracts, an in-memory view state and the controller that joins them. A
 * drawn view writes the player's input into AgeGatePromptState, whose reactive values and click
 * streams reach DataPrivacyAgeGatePromptController; the controller answers through the Set
 * methods, and the drawn view shows the resulting properties. WaitForAgeConsent has to be called
 * before confirm taps have an effect, and its task completes on the first accepted one. The
 * controller owns the view it is given and disposes it after its own subscriptions.
 */
using System.Reactive;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.Privacy;

/// <summary>The eight texts of the age prompt.</summary>
public sealed record AgeGateTexts(
    string Title,
    string CertifyAboveAge,
    string CertifyTermsAndConditions,
    string SelectYourAge,
    string ConfirmingPrivacyPolicy,
    string Confirm,
    string UnderAge,
    string EnterAge);

/// <summary>
/// The age prompt as its controller sees it: an optional age slider, two optional toggles, a working confirm button
/// and a look-alike that counts refused attempts while confirming is not allowed.
/// </summary>
public interface IAgeGatePromptView : IDisposable
{
    IReactiveProperty<bool>? AboveAgeToggle { get; }

    IReactiveProperty<bool>? PrivacyPolicyToggle { get; }

    IReactiveProperty<float>? AgeSlider { get; }

    IObservable<Unit> ConfirmClicked { get; }

    IObservable<Unit> DisabledConfirmClicked { get; }

    /// <summary>A pointer released over the slider.</summary>
    IObservable<Unit> SliderReleased { get; }

    void SetAgeText(int age);

    void SetTexts(AgeGateTexts texts);

    /// <summary>
    /// Availability is not the same as a valid age: with banners on, the controller also passes
    /// true for input it will refuse at the click.
    /// </summary>
    void SetConfirmAvailability(bool isAvailable);

    void SetUnderAgeBannerVisibility(bool visible);

    void SetEnterAgeBannerVisibility(bool visible);
}

/// <summary>The texts of the age prompt in the current language.</summary>
public interface IAgeGateLocalization
{
    string GetTitleText();

    string GetCertifyAboveAgeText();

    string GetCertifyTermsAndConditionsText();

    string GetSelectYourAgeText();

    string GetConfirmingPrivacyPolicyText();

    string GetConfirmText();

    /// <summary>
    /// An implementation may leave this and the enter-age text out. The default body is reachable
    /// only through the interface type, which is how the controller calls it.
    /// </summary>
    string GetUnderAgeText() => "";

    string GetEnterAgeText() => "";
}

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
    /// An input that is not asked for stays null, and the controller takes null to mean the prompt
    /// lacks it and binds nothing. The defaults give a prompt with only a slider.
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

    public int AgeText { get; private set; }

    /// <summary>
    /// Null until a controller is constructed over this state, since its constructor supplies the
    /// texts.
    /// </summary>
    public AgeGateTexts? Texts { get; private set; }

    public bool IsConfirmAvailable { get; private set; }

    public bool IsUnderAgeBannerVisible { get; private set; }

    public bool IsEnterAgeBannerVisible { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A tap on whichever confirm button is showing.</summary>
    public void TapConfirm()
    {
        // Decides by availability at the moment of the tap, so one tap raises exactly one of the
        // two streams and is never both a confirm and a refused attempt.
        if (IsConfirmAvailable)
            _confirm.OnNext(Unit.Default);
        else
            _disabledConfirm.OnNext(Unit.Default);
    }

    public void ReleaseSlider() => _sliderReleased.OnNext(Unit.Default);

    public void SetAgeText(int age) => AgeText = age;

    public void SetTexts(AgeGateTexts texts) => Texts = texts;

    public void SetConfirmAvailability(bool isAvailable) => IsConfirmAvailable = isAvailable;

    public void SetUnderAgeBannerVisibility(bool visible) => IsUnderAgeBannerVisible = visible;

    public void SetEnterAgeBannerVisibility(bool visible) => IsEnterAgeBannerVisible = visible;

    public void Dispose()
    {
        // Makes a repeated call harmless to the streams below, for instance when both the
        // controller and the drawn view's owner dispose this state.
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

/// <summary>Binds an age prompt: works out when confirming is allowed, counts refused attempts and reports them.</summary>
public sealed class DataPrivacyAgeGatePromptController : IDisposable
{
    private readonly IAgeGatePromptView _view;
    private readonly IDataPrivacyService _service;
    private readonly bool _useBanners;
    private readonly List<IDisposable> _subscriptions = [];
    /// <summary>
    /// Held apart from _subscriptions because it ends early, at the first slider release, while the
    /// others last until Dispose.
    /// </summary>
    private IDisposable? _sliderTap;
    private TaskCompletionSource? _consent;
    /// <summary>
    /// Set by a refused attempt that carried some age information and not cleared afterwards;
    /// OnConfirm reads it to report that the player changed the answer.
    /// </summary>
    private bool _disabledConfirmTriedWithUnderAgeInfo;
    private bool _isAboveAge;
    private int _attemptCounter = 1;

    public DataPrivacyAgeGatePromptController(
        IAgeGatePromptView view, IDataPrivacyService service, IAgeGateLocalization localization, bool useBanners)
    {
        _view = view;
        _service = service;
        _useBanners = useBanners;
        // Sets the opening state by hand, because Skip1 drops the inputs' current values and no
        // handler would do it before the first change.
        view.SetAgeText(0);
        view.SetConfirmAvailability(false);
        if (view.AgeSlider is { } slider)
        {
            _subscriptions.Add(slider.Skip1().Subscribe(OnSliderChanged));
            _sliderTap = view.SliderReleased.Subscribe(_ => OnSliderTapped());
        }
        // For a missing toggle the null-conditional call skips the whole chain, AddTo included, so
        // nothing null enters the list.
        view.AboveAgeToggle?.Skip1().Subscribe(_ => OnToggleChanged()).AddTo(_subscriptions);
        view.PrivacyPolicyToggle?.Skip1().Subscribe(_ => OnToggleChanged()).AddTo(_subscriptions);
        view.SetTexts(new AgeGateTexts(
            localization.GetTitleText(), localization.GetCertifyAboveAgeText(), localization.GetCertifyTermsAndConditionsText(),
            localization.GetSelectYourAgeText(), localization.GetConfirmingPrivacyPolicyText(), localization.GetConfirmText(),
            localization.GetUnderAgeText(), localization.GetEnterAgeText()));
    }

    /// <summary>Completes on the first valid confirm.</summary>
    public Task WaitForAgeConsent()
    {
        // Later calls return the same task and add no further subscriptions; a second pair would
        // count each refused tap twice.
        if (_consent is null)
        {
            _consent = new TaskCompletionSource();
            _subscriptions.Add(_view.ConfirmClicked.Subscribe(_ => OnConfirm()));
            _subscriptions.Add(_view.DisabledConfirmClicked.Subscribe(_ => OnFailedAttempt()));
        }
        return _consent.Task;
    }

    /// <summary>The slider's age cut toward zero, or 0 for a prompt without a slider.</summary>
    public int GetCurrentAge() => _view.AgeSlider is { } slider ? (int)Math.Truncate(slider.Value) : 0;

    public void Dispose()
    {
        // Subscriptions end before the view is disposed, so no handler runs against a view that is
        // being torn down.
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
        _sliderTap?.Dispose();
        _sliderTap = null;
        _view.Dispose();
    }

    private void OnSliderChanged(float value)
    {
        var age = (int)Math.Truncate(value);
        _view.SetAgeText(age);
        _isAboveAge = _service.IsAgeAboveThreshold(age);
        // Availability looks at the raw value, the threshold at the whole age. With banners on,
        // 0.5 gives age 0 but an enabled button, so a tap can bring up the enter-age banner.
        _view.SetConfirmAvailability(_isAboveAge || (_useBanners && value > 0));
    }

    private void OnToggleChanged()
    {
        var aboveAge = _view.AboveAgeToggle is { Value: true };
        // Both toggles must be on where both exist. Without a policy toggle the above-age toggle
        // decides alone; without an above-age toggle the result is false.
        _isAboveAge = aboveAge && (_view.PrivacyPolicyToggle is null || _view.PrivacyPolicyToggle.Value);
        _view.SetConfirmAvailability(_isAboveAge || _useBanners);
    }

    private void OnSliderTapped()
    {
        _service.PublishAgeGateSliderInteractedEvent();
        // Unsubscribes itself after the first release, so dragging the slider again sends no
        // second interaction event.
        _sliderTap?.Dispose();
        _sliderTap = null;
    }

    private void OnConfirm()
    {
        // Ignores clicks after consent, so the modified-age event cannot be sent again for a
        // prompt that is already answered.
        if (_consent is null || _consent.Task.IsCompleted)
            return;
        // Needed only with banners, where the button is enabled for refused input too; without
        // them an available button already implies _isAboveAge.
        if (_useBanners && !_isAboveAge)
        {
            OnFailedAttempt();
            return;
        }
        // Published before the result is set, because code awaiting the task may run inside
        // TrySetResult and could dispose this controller.
        if (_disabledConfirmTriedWithUnderAgeInfo)
            _service.PublishAgeInfoModifiedAfterDisabledConfirmTriedEvent();
        _consent.TrySetResult();
    }

    private void OnFailedAttempt()
    {
        var age = GetCurrentAge();
        if (_view.AgeSlider is not null)
        {
            // The number sent is the one before the increment. Refusals at 12 and then 14 report
            // (12, 1) and (14, 2); a prompt without a slider reports and counts nothing here.
            _service.PublishAgeGateDisabledConfirmTriedEvent(age, _attemptCounter);
            _attemptCounter++;
            // An age of 0 counts as nothing entered, so a later valid confirm is not reported as a
            // modified age.
            if (age >= 1)
                _disabledConfirmTriedWithUnderAgeInfo = true;
        }
        // Matches only when both toggles exist: agreeing to the policy while leaving the age
        // unconfirmed counts as under-age information.
        if (_view is { AboveAgeToggle: { Value: false }, PrivacyPolicyToggle: { Value: true } })
            _disabledConfirmTriedWithUnderAgeInfo = true;
        if (_useBanners)
        {
            // Age 0 also covers a prompt without a slider, which therefore gets the enter-age
            // banner.
            if (age != 0)
                _view.SetUnderAgeBannerVisibility(true);
            else
                _view.SetEnterAgeBannerVisibility(true);
        }
    }
}

/// <summary>Small stream helpers of the privacy package.</summary>
internal static class PrivacyStreamExtensions
{
    /// <summary>Leaves out the value a reactive property hands out at subscription.</summary>
    public static IObservable<T> Skip1<T>(this IObservable<T> source) => System.Reactive.Linq.Observable.Skip(source, 1);

    /// <summary>
    /// Hands the subscription to the list's owner, which must dispose the entries itself.
    /// </summary>
    public static void AddTo(this IDisposable subscription, List<IDisposable> subscriptions) => subscriptions.Add(subscription);
}
