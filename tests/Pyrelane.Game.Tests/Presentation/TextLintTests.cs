using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.EventCities.Notifications;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Privacy;

namespace Pyrelane.Game.Tests.Presentation;

/// <summary>
/// The texts as a lint sees them: every term the game asks for is shipped in each language, and every shipped term is
/// asked for somewhere. A term is asked for by a literal at a lookup in the code, or by the shipped configuration
/// (names of rooms, items, cities, tutorial pages, notifications), which is read as the game reads it.
/// </summary>
public sealed partial class TextLintTests
{
    private static readonly string _repository = Repository.Root;

    [Fact]
    public void Every_term_the_game_asks_for_is_shipped_in_each_language()
    {
        var asked = Asked();
        Assert.NotEmpty(asked);

        var missing = Texts.Tables.Languages
            .Select(language => (language.Code, Missing: asked.Where(term => Texts.Tables.Get(language.Code, term) is null).Order().ToArray()))
            .Where(l => l.Missing.Length > 0)
            .Select(l => $"{l.Code} lacks {string.Join(", ", l.Missing)}").ToArray();
        Assert.True(missing.Length == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_shipped_term_is_asked_for()
    {
        var used = Asked();
        used.UnionWith(Literals());
        used.UnionWith(ConfiguredTerms().Select(static t => t.Text));

        var unused = Texts.Tables.Languages
            .Select(language => (language.Code, Unused: Texts.Tables.Terms(language.Code).Keys.Where(term => !used.Contains(term)).Order().ToArray()))
            .Where(l => l.Unused.Length > 0)
            .Select(l => $"{l.Code} ships unused {string.Join(", ", l.Unused)}").ToArray();
        Assert.True(unused.Length == 0, string.Join("\n", unused));
    }

    [Fact]
    public void No_lookup_hides_a_missing_term_behind_a_fallback()
    {
        var hiding = SourceFiles()
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(static l => FallbackPattern().IsMatch(l.line) && !l.file.EndsWith("LocalizationServiceExtensions.cs", StringComparison.Ordinal))
            .Select(l => $"{Path.GetRelativePath(_repository, l.file)}:{l.index + 1}: use localization.Translate(term)")
            .ToArray();
        Assert.True(hiding.Length == 0, string.Join("\n", hiding));
    }

    /// <summary>The terms the game asks for: literals at lookups, and the configured terms in term-holding places.</summary>
    private static HashSet<string> Asked()
    {
        var asked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in SourceFiles())
        {
            foreach (Match match in LookupPattern().Matches(File.ReadAllText(file)))
                asked.Add(match.Groups["term"].Value);
        }

        asked.UnionWith(ConfiguredTerms().Where(static t => TermHolder().IsMatch(t.Place)).Select(static t => t.Text));
        foreach (var area in StatisticsPanelConfig.Shipped.TrackedStats.Where(static s => s.Type == StatisticsType.Area))
            asked.Add(AreaStatisticsController.AreaTerm(area.Area));
        foreach (var service in DataPrivacyConfig.ServiceIds(DataPrivacyConfig.Shipped).OfType<string>().Where(static id => id.Length > 0))
            asked.Add(ConsentDialogView.ServiceTerm(service));
        foreach (var rarity in Enum.GetValues<CaptainRarity>())
            asked.UnionWith([rarity.NameTerm(), rarity.ChoiceCardsNameTerm()]);
        foreach (var stat in Enum.GetValues<CaptainBattleStatType>())
            asked.Add(CaptainBattleStats.StatTerm(stat));
        return asked;
    }

    /// <summary>Every string of the shipped configuration, with the name of the member that holds it.</summary>
    private static IEnumerable<(string Text, string Place)> ConfiguredTerms()
    {
        object[] roots =
        [
            CityConfig.Shipped(), Pyrelane.Game.EventCities.Config.EventCityConfig.Shipped(), StatisticsPanelConfig.Shipped, GameItemsConfig.Shipped(), TaskConfig.Shipped,
            PushNotificationConfig.Shipped, AreaInfoPanelConfig.Areas, AreaInfoPanelConfig.FireVehicleItems, IntroductionDialogs.Dialogs, ChestsConfig.ShippedSettings,
            Pyrelane.StandIns.Store.StorePriceList.Shipped,
            .. Enumerable.Range(1, 3).Select(static id => FireStationSettings.Standard(id)),
        ];
        var found = new List<(string, string)>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in roots)
            Walk(root, string.Empty, 0, seen, found);
        foreach (var name in found.Select(static f => f.Item1).Where(static t => t.StartsWith("AreaPanel.Item.", StringComparison.Ordinal)).ToArray())
            found.Add((TaskTexts.PluralKey(name), "Plural"));
        foreach (var mapping in TaskConfig.Shipped)
            found.Add((TaskTexts.PluralKey(mapping.LocalizationKey), "Plural"));
        // An event city's notifications are worded by its theme: their variant's term X reads as "Theme_X".
        var eventTerms = PushNotificationConfig.Shipped.PushNotifications
            .Where(static c => EventCityNotificationSource.Types.Contains(c.Type))
            .SelectMany(static c => c.TextVariants)
            .SelectMany(static v => new[] { v.Title, v.Text })
            .ToHashSet(StringComparer.Ordinal);
        found.RemoveAll(f => eventTerms.Contains(f.Item1));
        found.AddRange(from term in eventTerms
                       from theme in Enum.GetValues<EventTheme>()
                       select (EventLocalPushNotificationFactory.ThemedTerm(theme, term), "Title"));
        return found.Where(static f => f.Item1.Length > 0);
    }

    private static void Walk(object? value, string place, int depth, HashSet<object> seen, List<(string, string)> found)
    {
        if (value is null || depth > 10 || value is Delegate)
            return;
        if (value is string text)
        {
            found.Add((text, place));
            return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || (!type.IsValueType && !seen.Add(value)))
            return;
        if (value is IEnumerable items)
        {
            foreach (var item in items)
                Walk(item, place, depth + 1, seen, found);
            return;
        }

        var ours = type.Namespace?.StartsWith("Pyrelane", StringComparison.Ordinal) == true;
        if (!ours && !type.Name.StartsWith("KeyValuePair", StringComparison.Ordinal) && !type.Name.StartsWith("ValueTuple", StringComparison.Ordinal))
            return;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && !ReadsItsTerm(type, p)))
            Walk(property.GetValue(value), property.Name, depth + 1, seen, found);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Walk(field.GetValue(value), field.Name, depth + 1, seen, found);
    }

    /// <summary>
    /// A text that reads its term in the language of the game running on this thread (<c>UnlockText</c> beside
    /// <c>UnlockTextTerm</c>): its term is walked instead, so the lint does not depend on which game last ran here.
    /// </summary>
    private static bool ReadsItsTerm(Type type, PropertyInfo property) =>
        property.PropertyType == typeof(string) && !property.CanWrite
        && (type.GetProperty(property.Name + "Term") is not null || type.GetProperty(property.Name + "TermKey") is not null);

    /// <summary>Every string literal of the game's code, its tables and its served content.</summary>
    private static IEnumerable<string> Literals()
    {
        foreach (var file in SourceFiles())
        {
            foreach (Match match in LiteralPattern().Matches(File.ReadAllText(file)))
                yield return match.Groups[1].Value;
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(_repository, "content", "tables"), "*", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(_repository, "content", "remote"), "*", SearchOption.AllDirectories)))
        {
            foreach (var cell in CellPattern().Split(File.ReadAllText(file)))
                yield return cell;
        }
    }

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(_repository, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    // A literal handed to a lookup: GetTranslation("X"), Translate("X"), a view's Term(label, "X"), and the shorthands
    // the features wrap them in.
    [GeneratedRegex("""(?:\b(?:GetTranslation|GetTranslationIn|Translate|Tr|T|Term|GetTranslatedText)\((?:[^(),"]+,\s*)?)"(?<term>[A-Za-z][A-Za-z0-9._:-]*)"\s*[,)]""")]
    private static partial Regex LookupPattern();

    // Members whose strings are terms: NameKey, NameTermKey, DescriptionKey, TitleKey, LocalizationKey, NameTerm, Pages, a
    // notification's Title and Text.
    [GeneratedRegex("(Key|Term|Pages|Title|Text)$")]
    private static partial Regex TermHolder();

    // A term-shaped literal; matching only such tokens keeps quotes nested in interpolations from pairing wrongly.
    [GeneratedRegex(@"""([A-Za-z][A-Za-z0-9._:-]*)""")]
    private static partial Regex LiteralPattern();

    // A lookup on a service that is there, with a fallback: GetTranslation(term) ?? something.
    [GeneratedRegex(@"[\w)]\.GetTranslation\([^;]*?\)\s*\?\?")]
    private static partial Regex FallbackPattern();

    [GeneratedRegex(@"[,;\s""]+")]
    private static partial Regex CellPattern();
}
