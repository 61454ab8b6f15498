/*
 * Drives an age prompt from first display to consent. The constructor puts the view in its
 * starting state and binds the inputs the view has; slider and toggle changes then recompute
 * _isAboveAge and the confirm button's availability. Confirm clicks are heard only once
 * WaitForAgeConsent has been called, and its task completes when a confirm passes OnConfirm.
 * Refused clicks from either button end in OnFailedAttempt, which reports them and, with banners
 * on, tells the player why. Disposing the controller also disposes the view.
 */
namespace Pyrelane.Services.Privacy.AgeGate;

/// <summary>Binds an age prompt: works out when confirming is allowed, counts refused attempts and reports them.</summary>
public sealed class DataPrivacyAgeGatePromptController : IDisposable
{
    private readonly IAgeGatePromptView _view;
    private readonly IDataPrivacyService _service;
    private readonly bool _useBanners;
    private readonly List<IDisposable> _subscriptions = [];
    /// <summary>
    /// Kept out of _subscriptions so that OnSliderTapped can end it after the first release, which
    /// limits the interaction event to one per prompt.
    /// </summary>
    private IDisposable? _sliderTap;
    private TaskCompletionSource? _consent;
    private bool _disabledConfirmTriedWithUnderAgeInfo;
    private bool _isAboveAge;
    private int _attemptCounter = 1;

    public DataPrivacyAgeGatePromptController(
        IAgeGatePromptView view, IDataPrivacyService service, IAgeGateLocalization localization, bool useBanners)
    {
        _view = view;
        _service = service;
        _useBanners = useBanners;
        // The bindings below skip the inputs' current values, so no handler runs until the player
        // changes something; the starting state has to be set here.
        view.SetAgeText(0);
        view.SetConfirmAvailability(false);
        if (view.AgeSlider is { } slider)
        {
            _subscriptions.Add(slider.Skip1().Subscribe(OnSliderChanged));
            _sliderTap = view.SliderReleased.Subscribe(_ => OnSliderTapped());
        }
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
        // With banners on, any value above 0 enables the button, so a refused age can still be
        // tapped and explained. At 0.5 the age is 0, yet confirming is available and leads to the
        // enter-age banner.
        _view.SetConfirmAvailability(_isAboveAge || (_useBanners && value > 0));
    }

    private void OnToggleChanged()
    {
        var aboveAge = _view.AboveAgeToggle is { Value: true };
        // A missing policy toggle counts as agreed, but a missing above-age toggle counts as not
        // confirmed.
        _isAboveAge = aboveAge && (_view.PrivacyPolicyToggle is null || _view.PrivacyPolicyToggle.Value);
        _view.SetConfirmAvailability(_isAboveAge || _useBanners);
    }

    private void OnSliderTapped()
    {
        _service.PublishAgeGateSliderInteractedEvent();
        _sliderTap?.Dispose();
        _sliderTap = null;
    }

    private void OnConfirm()
    {
        if (_consent is null || _consent.Task.IsCompleted)
            return;
        // With banners the working button is also enabled for refused input, so the age is checked
        // again here and the click is counted as a failed attempt.
        if (_useBanners && !_isAboveAge)
        {
            OnFailedAttempt();
            return;
        }
        if (_disabledConfirmTriedWithUnderAgeInfo)
            _service.PublishAgeInfoModifiedAfterDisabledConfirmTriedEvent();
        _consent.TrySetResult();
    }

    private void OnFailedAttempt()
    {
        var age = GetCurrentAge();
        if (_view.AgeSlider is not null)
        {
            // Attempts are reported and numbered only for prompts with a slider: a first refusal
            // at 12.9 reports age 12 and attempt 1, the next one attempt 2.
            _service.PublishAgeGateDisabledConfirmTriedEvent(age, _attemptCounter);
            _attemptCounter++;
            if (age >= 1)
                _disabledConfirmTriedWithUnderAgeInfo = true;
        }
        if (_view is { AboveAgeToggle: { Value: false }, PrivacyPolicyToggle: { Value: true } })
            _disabledConfirmTriedWithUnderAgeInfo = true;
        if (_useBanners)
        {
            if (age != 0)
                _view.SetUnderAgeBannerVisibility(true);
            else
                _view.SetEnterAgeBannerVisibility(true);
        }
    }
}
