using System.Reactive.Linq;

namespace Pyrelane.Game.Presentation.Localization;

/// <summary>Re-sends displayed values when the language changes, so views write their texts anew.</summary>
public static class LocalizationObservableExtensions
{
    public static IObservable<T> UpdateOnCurrentLanguage<T>(this IObservable<T> values, ILocalizationService localization) =>
        values.CombineLatest(localization.CurrentLanguageCode, static (value, _) => value);
}
