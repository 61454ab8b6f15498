/*
 * Fills event-city views with fixed sample state for the gallery: names, icons and badge colours
 * come from the shipped configs, wording from a text lookup by term key. FillRunningEventGroup
 * writes into two views its caller owns and also takes the lookup from that caller.
 * BadgeCollectionPanelScreen instead builds its own entries in Prepare, one per sample row, and
 * adds them to the panel it is handed. The German screen reuses that path and changes only the
 * language code. The two paths share no state.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Selection;

namespace Pyrelane.Playtest.Gallery;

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
        var lagoon = EventCityConfig.Shipped().GetSettings(Game.EventCities.EventTheme.TropicalCity);
        group.IsVisible = true;
        group.NameText.Text = text(lagoon.NameTermKey);
        group.IconImage.Sprite = Icons.Get(lagoon.IconSprite);
        group.TimerWidget.LabelText.Text = text("EventEndsIn");
        // The argument is in seconds: 4 days and 3 hours make 356,400. The elite countdown below
        // is literal text, so it does not follow changes to this formatting.
        group.TimerWidget.TimeText.Text = EventTimerWidgetController.TimeText(4 * 86400 + 3 * 3600);
        group.EliteTimerText.Text = "2d 9h";
        group.OpenButton.LabelText = text("EnterButton");
        group.IsActive = false;
        group.IdleCashWidgetView.ShowGroups(false);
        // The badge's sprite is looked up so the fourth reward below follows the shipped Elite
        // look, while the other three name their icons directly.
        var badgeLook = BadgesConfig.Shipped().GetBadgeSettings(Optional.Of(BadgeType.Elite));
        foreach (var (icon, amount) in new[] { (IconName.Gem, "450"), (IconName.Chest, "3"), (IconName.CardsRare, "12"), (badgeLook.Sprite, "1") })
        {
            var reward = new CitySelectionEventRewardItemView();
            reward.IconImage.Sprite = Icons.Get(icon);
            reward.AmountText.Text = amount;
            group.AddReward(reward);
        }

        badges.SetVisible(true);
        badges.BadgesButton.LabelText = text("EventBadgesButton");
    }
}

/// <summary>Three weeks of badges: Elite on the latest, Silver before it, and one never played.</summary>
public class BadgeCollectionPanelScreen(string languageCode = "en") : FilledPanelScreen<BadgeCollectionPanelView>(languageCode)
{
    protected override void Prepare(BadgeCollectionPanelView view)
    {
        var config = BadgesConfig.Shipped();
        var themes = EventCityConfig.Shipped();
        (Game.EventCities.EventTheme Theme, BadgeType? Badge, string Dates, string Result)[] rows =
        [
            (Game.EventCities.EventTheme.ArcticCity, BadgeType.Elite, "1/20/2027 - 1/25/2027",
                string.Format(Texts.CurrentCulture, Text("EventCompletedDescription"), Text("BadgeElite"), "2d 5h")),
            (Game.EventCities.EventTheme.TropicalCity, BadgeType.Silver, "1/13/2027 - 1/18/2027",
                string.Format(Texts.CurrentCulture, Text("EventBadgeAchievedDescription"), Text("BadgeSilver"))),
            (Game.EventCities.EventTheme.ArcticCity, null, "1/6/2027 - 1/11/2027", Text("EventCityHasNotBeenPlayed")),
        ];
        foreach (var (theme, badge, dates, result) in rows)
        {
            // A null badge becomes an empty Optional, so the week never played still gets its
            // colours and main sprite from the config.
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
            // The dates are ready-made text, so they read the same in every language, unlike the
            // name and result, which go through Text.
            entry.DurationText.Text = dates;
            entry.ResultDescriptionText.Text = result;
            foreach (var (rank, image) in entry.BadgeTypeToImage)
            {
                image.Sprite = Icons.Get(config.GetBadgeSettings(Optional.Of(rank)).Sprite);
                // With a null badge this comparison is false for every rank, so the unplayed week
                // shows none of these images. The Silver row shows Silver and any rank with a
                // lower enum value, and hides those above it.
                image.Visible = badge >= rank;
            }

            view.AddBadge(entry);
        }
    }
}

/// <summary>The badge collection in German.</summary>
public sealed class BadgeCollectionPanelGermanScreen() : BadgeCollectionPanelScreen("de");
