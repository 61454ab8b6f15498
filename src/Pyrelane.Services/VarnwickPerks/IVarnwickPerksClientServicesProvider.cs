using System.Globalization;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>What the offer needs of the game's services.</summary>
public interface IVarnwickPerksClientServicesProvider
{
    int SessionsCount { get; }

    /// <summary>True while the session count is below 2.</summary>
    bool IsNewUser { get; }

    /// <summary>The culture date texts are written in.</summary>
    CultureInfo CurrentCulture { get; }

    IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; }

    void SetUiInteractionEvent(UiInteractionPayload payload);

    /// <summary>The translated text, or <paramref name="fallback"/> when there is none.</summary>
    string GetTranslation(string key, string fallback);

    /// <summary>The remote configuration entry: the current value first, then every update.</summary>
    IObservable<T?> GetRemoteConfig<T>(string key, T? defaultValue);
}
