using System.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Privacy.AgeGate;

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

    void SetConfirmAvailability(bool isAvailable);

    void SetUnderAgeBannerVisibility(bool visible);

    void SetEnterAgeBannerVisibility(bool visible);
}
