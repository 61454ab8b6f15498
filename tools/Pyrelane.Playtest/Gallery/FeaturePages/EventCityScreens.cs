/*
 * Fills the event city's views by hand with fixed sample values, while icons, badge colours and
 * name keys come from the shipped BadgesConfig and EventCityConfig. FillRunningEventGroup works on
 * two views its caller hands in and gets its words through a delegate. The panel screens instead
 * override Prepare, which receives the view to fill, and read words through the inherited Text and
 * Texts. Each German class only passes "de" to the screen it derives from, so a change to a
 * Prepare shows in both languages. Dates, amounts and times left are literals, so what is written
 * here does not change with the clock.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Selection;
using Pyrelane.Playtest.Gallery.StationPages;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>The event city's pieces as their controllers fill them.</summary>
public static class EventCityScreens
{
    /// <summary>The lagoon's week half run, not joined: its countdowns, the rewards it shows and the way in.</summary>
    public static void FillRunningEventGroup(
        CitySelectionEventGroupView group, CitySelectionEventBadgesGroupView badges, Func<string, string> text)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(badges);
        ArgumentNullException.ThrowIfNull(text);
        // Name and icon both come from this one settings entry, so another theme here changes the
        // two together.
        var lagoon = EventCityConfig.Shipped().GetSettings(Game.Cities.EventTheme.TropicalCity);
        group.IsVisible = true;
        group.NameText.Text = text(lagoon.NameTermKey);
        group.IconImage.Sprite = Icons.Get(lagoon.IconSprite);
        group.TimerWidget.LabelText.Text = text("EventEndsIn");
        // The argument is a whole number of seconds: 4 * 86400 + 3 * 3600 = 356400, which is 4
        // days and 3 hours. The elite timer below is written as finished text instead.
        group.TimerWidget.TimeText.Text = EventTimerWidgetController.TimeText(4 * 86400 + 3 * 3600);
        group.EliteTimerText.Text = "2d 9h";
        group.OpenButton.LabelText = text("EnterButton");
        // Together with the enter button's label this gives the state of an event that runs but is
        // not joined.
        group.IsActive = false;
        group.IdleCashWidgetView.ShowGroups(false);
        var badgeLook = BadgesConfig.Shipped().GetBadgeSettings(Optional.Of(BadgeType.Elite));
        // The last reward is the Elite badge itself, so its sprite is looked up in the badge
        // config while the other three name their icons directly.
        foreach (var (icon, amount) in new[] { (IconName.Gem, "450"), (IconName.Chest, "3"), (IconName.CardsRare, "12"), (badgeLook.Sprite, "1") })
        {
            var reward = new CitySelectionEventRewardItemView();
            reward.IconImage.Sprite = Icons.Get(icon);
            reward.AmountText.Text = amount;
            group.AddReward(reward);
        }

        // The badges button sits in a view of its own, so making the group visible above does not
        // cover it.
        badges.SetVisible(true);
        badges.BadgesButton.LabelText = text("EventBadgesButton");
    }
}

/// <summary>Three weeks of badges: Elite on the latest, Silver before it, and one never played.</summary>
public class BadgeCollectionPanelScreen(string languageCode = "en") : FilledPanelScreen<BadgeCollectionPanelView>(languageCode)
{
    /// <summary>
    /// Builds one entry per row, in table order from the latest week to the oldest. A row's null
    /// badge stands for a week that was never played, and the look, the participation flag and the
    /// rank images below all follow from it.
    /// </summary>
    protected override void Prepare(BadgeCollectionPanelView view)
    {
        var config = BadgesConfig.Shipped();
        var themes = EventCityConfig.Shipped();
        (Game.Cities.EventTheme Theme, BadgeType? Badge, string Dates, string Result)[] rows =
        [
            (Game.Cities.EventTheme.ArcticCity, BadgeType.Elite, "1/20/2027 - 1/25/2027",
                string.Format(Texts.CurrentCulture, Text("EventCompletedDescription"), Text("BadgeElite"), "2d 5h")),
            (Game.Cities.EventTheme.TropicalCity, BadgeType.Silver, "1/13/2027 - 1/18/2027",
                string.Format(Texts.CurrentCulture, Text("EventBadgeAchievedDescription"), Text("BadgeSilver"))),
            (Game.Cities.EventTheme.ArcticCity, null, "1/6/2027 - 1/11/2027", Text("EventCityHasNotBeenPlayed")),
        ];
        foreach (var (theme, badge, dates, result) in rows)
        {
            // A null badge becomes an empty optional, so the config also supplies the colours and
            // sprite for an unplayed week.
            var look = config.GetBadgeSettings(badge is { } b ? Optional.Of(b) : Optional.Empty<BadgeType>());
            var settings = themes.GetSettings(theme);
            var entry = new EventBadgeView
            {
                BackgroundColor = look.BackgroundColor,
                ForegroundColor = look.ForegroundColor,
                DescriptionTextColor = look.DescriptionTextColor,
                ParticipatedInEvent = badge is not null,
            };
            entry.MainBadgeImage.Sprite = Icons.Get(look.Sprite);
            entry.ThemeIconImage.Sprite = Icons.Get(settings.EventBadgeIcon);
            entry.NameText.Text = Text(settings.NameTermKey);
            entry.DurationText.Text = dates;
            entry.ResultDescriptionText.Text = result;
            foreach (var (rank, image) in entry.BadgeTypeToImage)
            {
                image.Sprite = Icons.Get(config.GetBadgeSettings(Optional.Of(rank)).Sprite);
                // Shows the ranks up to the one earned, by the numeric order of BadgeType: the
                // Silver row shows Silver and whatever ranks lower. With a null badge the
                // comparison is false for every rank, so an unplayed week shows none.
                image.Visible = badge >= rank;
            }

            view.AddBadge(entry);
        }
    }
}

/// <summary>The badge collection in German.</summary>
public sealed class BadgeCollectionPanelGermanScreen() : BadgeCollectionPanelScreen("de");

/// <summary>An ended week's rewards: the Gold badge, then gems and a chest.</summary>
public class EventRewardsPanelScreen(string languageCode = "en") : FilledPanelScreen<Game.EventCities.Ending.EventRewardsPanelView>(languageCode)
{
    protected override void Prepare(Game.EventCities.Ending.EventRewardsPanelView view)
    {
        var gold = BadgesConfig.Shipped().GetBadgeSettings(Optional.Of(BadgeType.Gold)).Sprite;
        (IconName Icon, string Name, string Amount)[] rows =
        [
            (gold, Text("BadgeGold"), "1"),
            (IconName.Gem, Text("Gems"), "450"),
            (IconName.Chest, Text("Chest.Medium.Long"), "2"),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Index counts from zero in table order, which puts the badge at 0, ahead of the gems
            // and the chest.
            var row = new Game.EventCities.Ending.EventRewardItemView { Index = i };
            row.ItemSprite.Sprite = Icons.Get(rows[i].Icon);
            row.ItemName.Text = rows[i].Name;
            row.AmountText.Text = rows[i].Amount;
            view.RewardItemParent.Add(row);
        }
    }
}

/// <summary>The event's rewards in German.</summary>
public sealed class EventRewardsPanelGermanScreen() : EventRewardsPanelScreen("de");

/// <summary>An event finished early with Gold in two days and five hours.</summary>
public class EventCompletionPanelScreen(string languageCode = "en")
    : FilledPanelScreen<Game.EventCities.Ending.EventCompletionPanelView>(languageCode)
{
    /// <summary>
    /// The badge name is translated before it goes into the sentence, and the duration is passed in
    /// as ready text.
    /// </summary>
    protected override void Prepare(Game.EventCities.Ending.EventCompletionPanelView view) =>
        view.CompletionDescriptionText.Text = string.Format(Texts.CurrentCulture, Text("EventFinishedDescription"), Text("BadgeGold"), "2d 5h");
}

/// <summary>The finished event in German.</summary>
public sealed class EventCompletionPanelGermanScreen() : EventCompletionPanelScreen("de");

/// <summary>The lagoon's milestones three reached in, the elite one at the bottom with its time left.</summary>
public class EventMilestoneProgressPanelScreen(string languageCode = "en")
    : FilledPanelScreen<Game.EventCities.Progress.EventMilestoneProgressPanelView>(languageCode)
{
    protected override void Prepare(Game.EventCities.Progress.EventMilestoneProgressPanelView view)
    {
        var badges = BadgesConfig.Shipped();
        // The fourth row's 0.47 follows from this total: 74 lies between the milestones at 60 and
        // 90, and (74 - 60) / (90 - 60) is about 0.47. Change the total and that row's progress
        // and the rows' states must be changed by hand.
        view.Progress = 74;
        view.FillPercentage = 1;
        (int Id, int Required, Game.EventCities.Progress.EventMilestoneRowState State, float Progress, BadgeType? Badge, string Gems)[] rows =
        [
            (0, 10, Game.EventCities.Progress.EventMilestoneRowState.Completed, 1, BadgeType.Participation, "25"),
            (1, 30, Game.EventCities.Progress.EventMilestoneRowState.Completed, 1, null, "40"),
            (2, 60, Game.EventCities.Progress.EventMilestoneRowState.Completed, 1, BadgeType.Bronze, "60"),
            (3, 90, Game.EventCities.Progress.EventMilestoneRowState.InProgress, 0.47f, null, "80"),
            (12, 545, Game.EventCities.Progress.EventMilestoneRowState.InProgress, 0, BadgeType.Elite, "500"),
        ];
        foreach (var (id, required, state, progress, badge, gems) in rows)
        {
            // Ids count from zero and Index from one, so id 0 becomes 1 and the elite row's id 12
            // becomes 13. The ids between 3 and 12 are left out of the table.
            var row = new Game.EventCities.Progress.EventMilestoneProgressPanelItemView { Index = id + 1, Progress = progress };
            row.SetState(state);
            var text = string.Format(Texts.CurrentCulture, Text("EventAchieveTotal"), required);
            // The elite row is recognised by its id, so renumbering it in the table means changing
            // this test too.
            row.RequirementText.Text = id == 12 ? text + " in 2d 9h" : text;
            if (badge is { } rank)
            {
                // Added before the gems so that the badge comes first among the row's rewards;
                // rows with a null badge get the gems alone.
                var entry = new Game.EventCities.Progress.EventMilestoneRewardItemView();
                entry.IconImage.Sprite = Icons.Get(badges.GetBadgeSettings(Optional.Of(rank)).Sprite);
                entry.DescriptionText.Text = Text(rank.GetTerm());
                row.RewardsParent.Add(entry);
            }

            var reward = new Game.EventCities.Progress.EventMilestoneRewardItemView();
            reward.DescriptionText.Text = $"{gems} {Text("Gems")}";
            row.RewardsParent.Add(reward);
            view.MilestoneItemParent.Add(row);
        }
    }
}

/// <summary>The milestones in German.</summary>
public sealed class EventMilestoneProgressPanelGermanScreen() : EventMilestoneProgressPanelScreen("de");
