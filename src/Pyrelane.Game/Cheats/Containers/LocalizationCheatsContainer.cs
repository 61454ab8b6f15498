/*
 * Lets the console set the language by hand or step through a list of languages on a timer. Frame
 * updates reach Cycle only while LocaleCycling is on; Cycle picks the next code from
 * _cycleLanguages, which EnglishAndGermanOnly swaps between the full list and a short one.
 * Language changes come back through the service's CurrentLanguageCode, which refreshes the shown
 * Locale.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The language, and a cycle through the languages to catch texts that do not fit in one of them.</summary>
[CheatCategory("Localization")]
public sealed class LocalizationCheatsContainer : AbstractCheatContainer
{
    private static readonly IReadOnlyList<string> _englishAndGerman = ["en", "de"];

    private readonly ILocalizationService _localization;
    private readonly IFrameTime _time;
    private readonly IReadOnlyList<string> _allLanguageCodes;
    private IReadOnlyList<string> _cycleLanguages;
    private bool _englishAndGermanOnly;
    private double _lastCycleTime;
    private int _currentLanguageIdx;

    public LocalizationCheatsContainer(
        IDisposer disposer, ILocalizationService localization, IDispatcher dispatcher, IFrameTime time, LocalizationTables tables)
        : base(disposer)
    {
        _localization = localization;
        _time = time;
        _allLanguageCodes = [.. tables.Languages.Select(l => l.Code)];
        _cycleLanguages = _allLanguageCodes;
        dispatcher.EveryUpdate.Where(_ => LocaleCycling).Subscribe(_ => Cycle()).AddTo(disposer);
        localization.CurrentLanguageCode.Subscribe(_ => OnPropertyChanged(nameof(Locale))).AddTo(disposer);
    }

    [CheatOption(Order = 0)]
    public bool LocaleCycling { get; set; }

    /// <summary>Seconds of game time between two changes of the cycle.</summary>
    [CheatOption(Order = 1, Increment = 0.1)]
    public float LocaleCycleSpeed { get; set; } = 0.5f;

    [CheatOption(Order = 2)]
    public string Locale
    {
        get => _localization.CurrentLanguageCode.Value;
        set => _localization.SetCurrentLanguageCode(value);
    }

    [CheatOption(Order = 3)]
    public bool EnglishAndGermanOnly
    {
        get => _englishAndGermanOnly;
        set
        {
            _englishAndGermanOnly = value;
            // The index is left alone, as the modulo in Cycle brings it into the new list: from
            // index 7, the next step in the two-entry list is (7 + 1) % 2 = 0, English.
            _cycleLanguages = value ? _englishAndGerman : _allLanguageCodes;
        }
    }

    // Game time, so the cycle stops while the game's pause holds the time scale at 0.
    private void Cycle()
    {
        // The empty check also keeps the modulo below from dividing by zero.
        if (_cycleLanguages.Count == 0 || _time.Time < _lastCycleTime + LocaleCycleSpeed)
            return;
        // Moves on before use and does not follow a Locale set by hand; starting from 0, the first
        // change goes to the second entry when there is one.
        _currentLanguageIdx = (_currentLanguageIdx + 1) % _cycleLanguages.Count;
        _localization.SetCurrentLanguageCode(_cycleLanguages[_currentLanguageIdx]);
        _lastCycleTime = _time.Time;
    }
}
