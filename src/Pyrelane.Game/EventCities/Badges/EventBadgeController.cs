using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>
/// Fills one collection entry from its badge and stored event, in the current language. An entry whose event has
/// left the store has no dates or theme to show and stays hidden; one not yet announced is hidden too.
/// </summary>
public sealed class EventBadgeController
{
    public EventBadgeController(
        EventBadgeView view, IEventBadgeModel model, IDisposer owner, IEventCityPersistencePool events, IEventCityConfig cities,
        IBadgesConfig badges, ILocalizationService localization, IScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(model);
        if (events.GetEventCityById(model.EventId) is not { } stored)
        {
            view.IsVisible = false;
            return;
        }

        var meta = stored.MetaPersistence;
        var city = cities.GetSettings(meta.Theme);
        var look = badges.GetBadgeSettings(model.BadgeType);
        view.BackgroundColor = look.BackgroundColor;
        view.ForegroundColor = look.ForegroundColor;
        view.DescriptionTextColor = look.DescriptionTextColor;
        view.MainBadgeImage.Sprite = Art.Icons.Icons.Get(look.Sprite);
        view.IsVisible = meta.AnnounceAtUtc <= scheduler.Now.UtcDateTime;
        foreach (var (rank, image) in view.BadgeTypeToImage)
        {
            image.Sprite = Art.Icons.Icons.Get(badges.GetBadgeSettings(Optional.Of(rank)).Sprite);
            image.Visible = model.BadgeType.Matches(reached => reached >= rank);
        }

        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            var culture = localization.CurrentCulture;
            view.NameText.Text = city.Name;
            view.DurationText.Text = $"{meta.StartAtUtc.ToString("d", culture)} - {meta.EndAtUtc.ToString("d", culture)}";
            model.BadgeType.Match(
                rank =>
                {
                    view.ParticipatedInEvent = true;
                    view.ThemeIconImage.Sprite = Art.Icons.Icons.Get(city.EventBadgeIcon);
                    view.ResultDescriptionText.Text = Describe(rank, model.TimeToComplete, localization);
                    return true;
                },
                () =>
                {
                    view.ParticipatedInEvent = false;
                    view.ResultDescriptionText.Text = localization.Translate("EventCityHasNotBeenPlayed");
                    return false;
                });
        }).AddTo(owner);
    }

    /// <summary>Gold and Elite say how long they took, in days down to minutes; the lower ranks only name themselves.</summary>
    public static string Describe(BadgeType rank, TimeSpan timeToComplete, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var name = rank.GetLocalizedName(localization);
        if (rank is not (BadgeType.Gold or BadgeType.Elite))
            return string.Format(localization.CurrentCulture, localization.Translate("EventBadgeAchievedDescription"), name);
        var time = TimeFormatter.ConvertTimeToString(timeToComplete, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.m, 2, false)
            .Colorize(TimeToCompleteTextColor);
        return string.Format(localization.CurrentCulture, localization.Translate("EventCompletedDescription"), name, time);
    }

    /// <summary>The blue the time of a completed event is written in.</summary>
    public static SkiaSharp.SKColor TimeToCompleteTextColor { get; } = new(108, 172, 226);
}
