/*
 * Binds the badges button to its panel, its visibility and its translated label, all until the
 * given disposer ends them. The click opens the panel without testing the conditions again, so
 * hiding the group is what keeps the button out of reach.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Selection;

/// <summary>The badges button shows once the feature is open and an event is stored, and opens the collection.</summary>
public sealed class CitySelectionEventBadgesGroupController
{
    public CitySelectionEventBadgesGroupController(
        CitySelectionEventBadgesGroupView view, IDisposer disposer, IOpenPanelService panels,
        IEventCityFeatureUnlockModel featureUnlock, IEventCityPersistencePool events, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(featureUnlock);
        view.BadgesButton.OnButtonClicked.Subscribe(_ => panels.OpenPanel<BadgeCollectionPanelView>()).AddTo(disposer);
        // Asking for the current count gives the pair a first value at once, without waiting for
        // an event to be added or removed. Two stored events with the feature still locked give
        // false, so the group stays hidden.
        events.EventCities.ObserveCountChanged(notifyCurrentCount: true)
            .Select(static count => count > 0)
            .CombineLatest(featureUnlock.IsUnlocked, static (stored, unlocked) => stored && unlocked)
            .Subscribe(view.SetVisible)
            .AddTo(disposer);
        localization.CurrentLanguageCode.Subscribe(_ => view.BadgesButton.LabelText = localization.Translate("EventBadgesButton"))
            .AddTo(disposer);
    }
}
