using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Integration.LocalNotifications;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Presentation.Localization;

/// <summary>The current language and the translation of terms in it.</summary>
public interface ILocalizationService
{
    IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; }

    /// <summary>The culture of the current language, for numbers written with a pattern.</summary>
    CultureInfo CurrentCulture { get; }

    /// <summary>Switches to <paramref name="code"/> and remembers it; a code of no shipped language changes nothing.</summary>
    void SetCurrentLanguageCode(string code);

    /// <summary>The term's text in the current language, placeholders untouched; null when the tables lack it.</summary>
    string? GetTranslation(string termKey);

    /// <summary>The term's text in the language of English name <paramref name="languageName"/>.</summary>
    string? GetTranslationIn(string languageName, string termKey);
}

/// <summary>
/// Translates from the shipped tables. At the first start it takes the system's language when the game ships it,
/// else English, and stores the choice, so a later change of the system's language does not switch the game.
/// </summary>
public sealed class LocalizationService : ILocalizationService, ILocalNotificationLocalizer, IDisposable
{
    /// <summary>The preference that holds the chosen language.</summary>
    public const string LanguageKey = "Localization.Language";

    private readonly LocalizationTables _tables;
    private readonly IPreferencesStore _store;
    private readonly ReactiveProperty<string> _code;
    // Every shown number asks for the culture, many times a frame; it changes only with the language.
    private (string Code, CultureInfo Culture)? _culture;

    public LocalizationService(LocalizationTables tables, IPreferencesStore store, SystemLanguage system, IDisposer disposer)
    {
        _tables = tables;
        _store = store;
        var stored = store.GetString(LanguageKey, string.Empty);
        if (!tables.HasLanguage(stored))
        {
            stored = FromSystem(system.CultureName);
            store.SetString(LanguageKey, stored);
            store.Save();
        }

        _code = new ReactiveProperty<string>(stored).AddTo(disposer);
        Localization.Current = this;
        disposer.Add(this);
    }

    public IReadOnlyReactiveProperty<string> CurrentLanguageCode => _code;

    public CultureInfo CurrentCulture
    {
        get
        {
            var code = _code.Value;
            if (_culture is not { } known || known.Code != code)
                _culture = known = (code, CultureInfo.GetCultureInfo(Language(code).CultureName));
            return known.Culture;
        }
    }

    public void SetCurrentLanguageCode(string code)
    {
        if (!_tables.HasLanguage(code) || code == _code.Value)
            return;
        _store.SetString(LanguageKey, code);
        _store.Save();
        _code.Value = code;
    }

    public string? GetTranslation(string termKey) => _tables.Get(_code.Value, termKey);

    /// <summary>A text of remote content whose local key names a term of the tables; its own translations are not read.</summary>
    public bool TryGetTranslation(LocalizedStringDto localizedString, out string text)
    {
        var found = localizedString.LocalKey is { } key ? GetTranslation(key) : null;
        text = found ?? "";
        return found is not null;
    }

    public string? GetTranslationIn(string languageName, string termKey) =>
        LocalizationTables.Shipped.FirstOrDefault(l => l.Name == languageName) is { } language
            ? _tables.Get(language.Code, termKey)
            : null;

    public void Dispose()
    {
        if (ReferenceEquals(Localization.Current, this))
            Localization.Current = null;
    }

    /// <summary>"{0}/{1}" of two counts.</summary>
    public static string XOutOfY(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"{x}/{y}");

    public static string XOutOfY(double x, double y) => string.Create(CultureInfo.InvariantCulture, $"{x}/{y}");

    public static string XOutOfY(string x, string y) => x + "/" + y;

    public static string XOutOfYMinified(double x, double y) =>
        Shell.Text.NumberFormatter.MinifyFormat(x) + "/" + Shell.Text.NumberFormatter.MinifyFormat(y);

    private static Language Language(string code) => LocalizationTables.Shipped.First(l => l.Code == code);

    private string FromSystem(string cultureName)
    {
        var code = cultureName.Split('-', '_')[0].ToLowerInvariant();
        return _tables.HasLanguage(code) ? code : _tables.Languages.FirstOrDefault()?.Code ?? LocalizationTables.Shipped[0].Code;
    }
}
