/*
 * Checks which reminders the season asks for when the player leaves, and how they are worded. The
 * first test runs the notification source over a SeasonWorld with a current and a following
 * season, using a factory that only echoes type and time, so the source's choices show by
 * themselves. The second leaves the source out and runs the real factory over the shipped
 * configuration and the German texts. Both compare with times worked out from SeasonWorld.Start,
 * which is a Monday.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.SeasonPass.Notifications;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>The season's reminders as the player leaves: when each fires, and none while the pass is locked.</summary>
public sealed class SeasonNotificationTests : IDisposable
{
    private readonly SeasonWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The leave time is passed in, so the shell's clock plays no part in the expected times.
    /// </summary>
    [Fact]
    public void Leaving_on_a_sunday_asks_for_the_next_start_the_monday_after_next_and_the_last_day_and_hours_in_local_time()
    {
        var current = SeasonWorld.SeasonOf(1, SeasonWorld.Start);
        var next = SeasonWorld.SeasonOf(2, SeasonWorld.Start.AddDays(28));
        // The next season's start is looked up among the repository's events, while the current
        // season also has to be stored in the savegame.
        _world.Repository.Events[current.ServerId] = current;
        _world.Repository.Events[next.ServerId] = next;
        _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(current));
        // Six days and 20 hours after Monday midnight UTC is Sunday 20:00, or 22:00 at an offset
        // of two hours; still a Sunday, which the next line makes sure of.
        var sunday = new DateTimeOffset(SeasonWorld.Start.AddDays(6).AddHours(20), TimeSpan.Zero).ToOffset(TimeSpan.FromHours(2));
        Assert.Equal(DayOfWeek.Sunday, sunday.DayOfWeek);

        // ToDictionary throws on a repeated key, so a reminder asked for twice fails here.
        var asked = Source().CreateOnLeave(sunday).ToDictionary(n => n.Type, n => n.FireTime);

        var end = new DateTimeOffset(current.EndAt, TimeSpan.Zero);
        // The weekly reminder falls eight days on, on Monday at 22:00, because the Monday right
        // after a Sunday would come within a day of leaving. The other three count from the next
        // season's start and the current one's end.
        Assert.Equal(new Dictionary<string, DateTimeOffset>
        {
            ["SeasonPassStartAnnouncement"] = new DateTimeOffset(next.StartAt, TimeSpan.Zero),
            ["SeasonPassWeeklyReminder"] = sunday.AddDays(8),
            ["SeasonPass24hRemaining"] = end.AddHours(-24),
            ["SeasonPass6hRemaining"] = end.AddHours(-6),
        }, asked);
        // DateTimeOffset equality compares instants only, so the comparison above would pass for
        // times in UTC; the offset needs its own check.
        Assert.All(asked.Values, t => Assert.Equal(TimeSpan.FromHours(2), t.Offset));

        // With one lesson undone the pass is locked, and the same leave time yields no reminder.
        _world.Lessons.Set(TutorialType.CityEventBoostsTutorial, false);
        Assert.Empty(Source().CreateOnLeave(sunday));
    }

    /// <summary>
    /// Each type has two variants in the texts, numbered 01 and 02.
    /// </summary>
    [Theory]
    [InlineData(PushNotificationType.SeasonPassStartAnnouncement)]
    [InlineData(PushNotificationType.SeasonPassWeeklyReminder)]
    [InlineData(PushNotificationType.SeasonPass24hRemaining)]
    [InlineData(PushNotificationType.SeasonPass6hRemaining)]
    public void A_season_reminder_is_worded_by_one_of_its_variants_at_random_in_the_current_language(PushNotificationType type)
    {
        // The fixed seed makes the draws repeatable; without it, a run that missed one variant
        // would be possible, if very unlikely.
        var factory = new LocalPushNotificationFactory(PushNotificationConfig.Shipped, new GermanTerms(), new RandomProvider(new Random(5)));
        var at = new DateTimeOffset(SeasonWorld.Start, TimeSpan.Zero).ToOffset(TimeSpan.FromHours(1));

        var notes = Enumerable.Range(0, 40).Select(_ => factory.Create(type, at)!).ToList();

        // Keys are built from the type and a two-digit number, such as
        // PushNoteSeasonPassWeeklyReminder01Title.
        var variants = Enumerable.Range(1, 2).Select(i => (
            Title: Texts.Tables.Get("de", $"PushNote{type}{i:00}Title"), Text: Texts.Tables.Get("de", $"PushNote{type}{i:00}Body"))).ToHashSet();
        // A missing text would come out of GermanTerms as its own key, so the expected texts are
        // checked for null first.
        Assert.DoesNotContain(variants, v => v.Title is null || v.Text is null);
        // Set equality works both ways: both variants turn up in the 40 notes, and no title is
        // paired with another variant's body.
        Assert.Equal(variants, notes.Select(n => (Title: (string?)n.Title, Text: (string?)n.Text)).ToHashSet());
        Assert.All(notes, n => Assert.Equal((type.ToString(), at), (n.Type, n.FireTime)));
    }

    /// <summary>
    /// Resolves from the current level on each call, which starts the level on first use; the
    /// season should be stored before then.
    /// </summary>
    private SeasonPassNotificationSource Source() => new(
        new Factory(), _world.Level.Resolve<ISeasonPassUnlockModel>(), _world.Level.Resolve<ISeasonPassTrackingModel>(), _world.Provider);

    /// <summary>
    /// Never returns null, so a reminder absent from the result was not asked for by the source.
    /// </summary>
    private sealed class Factory : ILocalPushNotificationFactory
    {
        public ILocalPushNotification? Create(PushNotificationType type, DateTimeOffset fireTime) =>
            new LocalPushNotification { Type = type.ToString(), FireTime = fireTime };
    }

    private sealed class GermanTerms : ITermLookup
    {
        public string Get(string term) => Texts.Tables.Get("de", term) ?? term;
    }
}
