/*
 * Checks the shipped English and German texts, how the tables load, and how the service chooses,
 * stores and switches the language. The table tests read Texts.Tables directly, while the others
 * create a service through Texts.Service and then look at its state or at the texts
 * ParamLocalization builds. Those static calls take no service, so the language they use is state
 * outside the test. xUnit runs the classes of one collection one after another, which keeps other
 * members of this collection from switching it midway.
 */
using System.Text.RegularExpressions;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tests.Presentation;

[Collection(LocalizationCollection.Name)]
public sealed partial class LocalizationTests
{
    [Fact]
    public void Both_languages_hold_every_term_with_the_same_placeholders()
    {
        var english = Texts.Tables.Terms("en");
        var german = Texts.Tables.Terms("de");
        Assert.NotEmpty(english);

        // Except works one way only, so both directions are needed to find a term missing from
        // either language.
        Assert.Empty(english.Keys.Except(german.Keys));
        Assert.Empty(german.Keys.Except(english.Keys));
        // Placeholders are compared as sets, so a translation may reorder or repeat them: "{1} of
        // {0}" matches "{0}: {1}", but "{0}" alone does not.
        var differing = english.Keys.Intersect(german.Keys)
            .Where(term => !Placeholders(english[term]).SetEquals(Placeholders(german[term])));
        Assert.Empty(differing);
        Assert.All(german.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    /// <summary>
    /// The patterns match at the start of a word and in either case, so "Tap" and "tapping" are
    /// found, as are "tippe" and "Tippt".
    /// </summary>
    [Theory]
    [InlineData("en", @"\btap")]
    [InlineData("de", @"\btipp[et]")]
    public void Texts_speak_of_clicks_to_a_player_with_a_mouse(string language, string touchWord)
    {
        var touching = Texts.Tables.Terms(language)
            .Where(term => Regex.IsMatch(term.Value, touchWord, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant))
            .Select(static term => term.Key);

        Assert.Empty(touching);
    }

    [Fact]
    public void A_term_repeated_in_two_features_of_one_language_is_refused()
    {
        // Both files are "en" and differ only in their second name, so the clash lies within one
        // language. The message must name the term.
        var source = new FileList(new TextFile("en", "a", """{"X":"1"}"""), new TextFile("en", "b", """{"X":"2"}"""));

        var error = Assert.Throws<InvalidDataException>(() => LocalizationTables.Load(source));

        Assert.Contains("'X'", error.Message);
    }

    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("en-US", "en")]
    [InlineData("fr-FR", "en")]
    public void The_first_start_takes_the_system_language_when_shipped_and_stores_it(string system, string expected)
    {
        var store = new MemoryPreferences();

        var service = Texts.Service(system, store);

        Assert.Equal(expected, service.CurrentLanguageCode.Value);
        Assert.Equal(expected, store.Values[LocalizationService.LanguageKey]);
        // A second start on the same store with a German system. In the rows that expect "en" this
        // shows that the stored choice wins over the system language.
        Assert.Equal(expected, Texts.Service("de-DE", store).CurrentLanguageCode.Value);
    }

    [Fact]
    public void Switching_language_translates_anew_and_views_bound_to_it_re_render_while_unknown_codes_change_nothing()
    {
        var service = Texts.Service();
        var shown = new List<string>();
        // The number stays 3 throughout, so each new entry in the list comes from the subscription
        // itself or from a language change.
        new Pyrelane.Foundation.Reactive.Values.ReactiveProperty<int>(3).UpdateOnCurrentLanguage(service)
            .Subscribe(level => shown.Add(ParamLocalization.LevelX(level)));

        service.SetCurrentLanguageCode("de");
        service.SetCurrentLanguageCode("xx");

        // The first entry arrives on subscribing and the second on the switch to "de"; "xx" adds
        // none.
        Assert.Equal(["Level 3", "Stufe 3"], shown);
        Assert.Equal("de", service.CurrentLanguageCode.Value);
        Assert.Equal("de-DE", service.CurrentCulture.Name);
        Assert.Null(service.GetTranslation("NoSuchTerm"));
    }

    [Fact]
    public void Parameterised_texts_fill_their_patterns_and_tracking_texts_stay_english()
    {
        var service = Texts.Service("de-DE");

        Assert.Equal("Kosten: 100", ParamLocalization.Cost("100"));
        Assert.Equal("Besitze 12,3K Telefone im Bereich Lobby von Feuerwache 2",
            ParamLocalization.TaskHaveXYInZInA(12_345, "Telefone", "Lobby", ParamLocalization.StationText(2, false), forTracking: false));
        // German is still current here, yet the tracking text has English words and a decimal
        // point: 12.3K where the shown text has 12,3K.
        Assert.Equal("Have 12.3K phones in the lobby of Fire station 2",
            ParamLocalization.TaskHaveXYInZInA(12_345, "phones", "lobby", ParamLocalization.StationText(2, true), forTracking: true));
        Assert.Equal("Reach level 4 on 10 phones in the Fire station 3 lobby",
            ParamLocalization.TaskReachLvlXonYZinA(4, 10, "phones", "lobby", ParamLocalization.StationText(3, true), forTracking: true));
        Assert.Equal("Reach level 4 on 10 phones in the lobby",
            ParamLocalization.TaskReachLvlXonYZinA(4, 10, "phones", "lobby", forTracking: true));
        Assert.StartsWith("Deine Wachen verlieren <color=#FF0000FF>Geld</color>",
            ParamLocalization.IdleCashDescriptionNegative(new Rgba(1, 0, 0, 1)));
        Assert.Equal("<voffset=-15><size=+30><sprite=\"InLineSpriteSheet\" name=\"Clock\" tint=0></size></voffset> 5m",
            ParamLocalization.TimeWithBigIcon("5m"));
        Assert.Equal("3/10", LocalizationService.XOutOfY(3, 10));
        Assert.Equal("a/b", LocalizationService.XOutOfY("a", "b"));
        Assert.Equal("1,5K/2M", LocalizationService.XOutOfYMinified(1500, 2_000_000));
        // Keeps the service reachable up to this point, as the static calls above hold no visible
        // reference to it.
        GC.KeepAlive(service);
    }

    /// <summary>
    /// Gives the distinct numbered placeholders of a text: "{0} of {1}, {0}" yields {0} and {1}.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(m => m.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();

    private sealed class FileList(params TextFile[] files) : ITextContentSource
    {
        public IEnumerable<TextFile> Files { get; } = files;
    }
}
