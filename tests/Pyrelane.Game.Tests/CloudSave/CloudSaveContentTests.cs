/*
 * Checks the shipped texts and notification entries through the game's own lookup and parsing
 * code, in English and German. ShippedConfiguration reads the backend's JSON into RemoteDataItem
 * objects, which the notification factory then filters, parses and translates.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Pyrelane.Game.CloudSave.Texts;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Services.Integration.LocalNotifications;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.Notifications;

namespace Pyrelane.Game.Tests.CloudSave;

/// <summary>The cloud save's words in both languages, and the backend's shipped notification entries read as the game reads them.</summary>
[Collection(LocalizationCollection.Name)]
public sealed partial class CloudSaveContentTests
{
    private static readonly string[] _languages = ["en", "de"];

    [Fact]
    public void Every_cloud_save_term_is_written_in_both_languages_and_the_two_formats_take_exactly_one_argument()
    {
        foreach (var language in _languages)
        {
            Assert.All(CloudSaveTexts.Terms, term => Assert.False(string.IsNullOrWhiteSpace(Texts.Tables.Get(language, term)), $"{language}: {term}"));
            // The regex finds any brace pair, so a text with {0} and {1} gives two matches and
            // fails, as does one whose placeholder was lost in translation.
            foreach (var format in new[] { "ErrorCode", "IfYouWishToSwitchPlatformDescription" })
                Assert.Equal(["{0}"], Placeholder().Matches(Texts.Tables.Get(language, format)!).Select(m => m.Value));
        }
    }

    [Fact]
    public void Every_shipped_notification_entry_reads_and_its_records_are_translated_in_both_languages_under_types_of_their_own()
    {
        var factory = new LocalNotificationDtoFactory(new FixedTimeZone());
        var entries = ShippedConfiguration().Where(item => item.IsRemoteConfigWithKey(LocalNotificationDtoFactory.ConfigKey)).ToList();
        // Guards the loops below, which would pass without checking anything if the filter matched
        // no entry.
        Assert.NotEmpty(entries);
        var gameTypes = Enum.GetNames<PushNotificationType>();
        foreach (var language in _languages)
        {
            var localization = Texts.Service();
            localization.SetCurrentLanguageCode(language);
            foreach (var entry in entries)
            {
                Assert.True(factory.TryCreateRequest(entry, out var request), entry.Id);
                // An entry may come without a notification list; it then counts as having no
                // records.
                foreach (var record in request!.Notifications ?? [])
                {
                    // A record whose type matched a PushNotificationType name would collide with
                    // one of the game's own types.
                    Assert.DoesNotContain(record.NotificationType, gameTypes);
                    Assert.True(factory.TryConvertToNotificationServiceDto(entry.Id, record, localization, out _), $"{language}: {entry.Id} {record.NotificationType}");
                }
            }
        }
    }

    [Fact]
    public void A_remote_text_is_the_term_its_local_key_names_in_the_current_language()
    {
        var localization = Texts.Service();
        // The inline English text is a decoy: for a Local provider the term in LocalKey must win,
        // so "ignored" must not come back.
        var known = new LocalizedStringDto(ProviderType.Local, "PushNoteIdleCash01Title", new Dictionary<string, string> { ["en"] = "ignored" });

        Assert.True(localization.TryGetTranslation(known, out var english));
        localization.SetCurrentLanguageCode("de");
        Assert.True(localization.TryGetTranslation(known, out var german));
        Assert.False(localization.TryGetTranslation(known with { LocalKey = "NoSuchTerm" }, out _));
        Assert.False(localization.TryGetTranslation(known with { LocalKey = null }, out _));

        Assert.Equal(Texts.Tables.Get("en", "PushNoteIdleCash01Title"), english);
        Assert.Equal(Texts.Tables.Get("de", "PushNoteIdleCash01Title"), german);
        // Shows that the language change took effect, since a fallback to English would give equal
        // texts.
        Assert.NotEqual(english, german);
    }

    private static List<RemoteDataItem> ShippedConfiguration()
    {
        var file = Path.Combine(Texts.Root, "..", "remote", "configuration.json");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        // Clone detaches each content element from the document, which is disposed on return;
        // reading an uncloned element later would throw. ToList matters for the same reason, as it
        // runs the query while the document is still open.
        return document.RootElement.EnumerateArray()
            .Select(item => new RemoteDataItem { Id = item.GetProperty("id").GetString()!, Content = item.GetProperty("content").Clone() })
            .ToList();
    }

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();
}
