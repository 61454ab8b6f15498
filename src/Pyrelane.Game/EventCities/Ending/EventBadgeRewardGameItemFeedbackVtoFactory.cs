/*
 * Builds the feedback shown for an event badge when its rewards are claimed. The rank decides the
 * badge picture and the glow, the theme decides the icon and the city name, and both pictures go
 * onto a pooled view that travels with the result.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>Names the city and the rank, glows in the rank's colour and gives its view back when the panel closes.</summary>
public sealed class EventBadgeRewardGameItemFeedbackVtoFactory(
    IBadgesConfig badges, IEventCityConfig cities, ILocalizationService localization,
    IViewPool<EventBadgeRewardFeedbackItemView> views, IDisposer disposer) : IEventBadgeRewardGameItemFeedbackVtoFactory
{
    public GameItemFeedbackVto Create(EventTheme eventTheme, BadgeType badgeType)
    {
        var look = badges.GetBadgeSettings(Optional.Of(badgeType));
        // A theme without settings throws here, before a view has been taken from the pool.
        var city = cities.GetSettings(eventTheme);
        var view = views.Spawn(disposer);
        view.Badge.Sprite = Art.Icons.Icons.Get(look.Sprite);
        view.Icon.Sprite = Art.Icons.Icons.Get(city.EventBadgeIcon);
        // The callback holds this very view, so closing one panel returns no other panel's view.
        return new GameItemFeedbackVto(
            localization.Translate("IapPurchaseFeedbackSucess"),
            null,
            new GameItemFeedbackPrefabVto(view, () => views.DespawnIfSpawned(view)),
            $"{city.Name} {badgeType.GetLocalizedName(localization)}",
            look.FeedbackPanelGlowColor);
    }
}
