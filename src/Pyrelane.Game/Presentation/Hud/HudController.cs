using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>Shows the HUD for one city and binds its bars; at the city's end the HUD hides until the next one shows it.</summary>
public sealed class HudController(
    HudView view,
    IDisposer disposer,
    IResourcesHudModel resourcesModel,
    ICashPersistence cash,
    IGemsPersistence gems,
    ICityVisualResourcesProvider cityVisuals,
    InterfaceRoot root,
    TweenRunner tweens,
    IDispatcher dispatcher,
    IFeatureBlockerCollectionModel blockers,
    Progress.IActiveCityIdProvider activeCity,
    ITutorialStateModel? tutorials = null,
    Cities.Selection.CitySelectionButtonView? cityButton = null,
    EventCities.Models.IEventCityFeatureModel? events = null,
    EventCities.Hud.EventTimerWidgetController.Factory? eventTimers = null,
    EventCities.Hud.EventMilestoneHudPanelController.Factory? eventMilestones = null,
    Localization.ILocalizationService? localization = null) : IInitializable
{
    public ResourcesHudController? Resources { get; private set; }

    private static Rect ColumnBounds(Element column) => HudView.Covers(column) ? column.CanvasBounds : default;

    public void Initialize()
    {
        view.Visible = true;
        disposer.OnDisposal(() => view.Visible = false);
        // Bubbles over the city that the player taps slide out from under the left column, each piece of the right
        // one (in a tall window its tasks stand across the whole width, and the column's box would cover the city
        // under them), the rows low on the left and the income's pop-up under the cash. One list is refilled each frame, so following the HUD makes no
        // garbage.
        var groups = new List<Rect>();
        root.HudGroups = groups;
        root.HudGap = Sizes.Gap;
        dispatcher.EveryUpdate.Subscribe(_ =>
        {
            view.FitBubbleColumn();
            groups.Clear();
            groups.Add(ColumnBounds(view.BubbleGroup));
            var right = view.RightColumn.Children;
            for (var i = 0; i < right.Count; i++)
                groups.Add(view.RightColumn.IsShown ? ColumnBounds(right[i]) : default);
            groups.Add(ColumnBounds(view.OfferBubbleGroup));
            groups.Add(ColumnBounds(view.InstantCashBannerView));
            groups.Add(ColumnBounds(view.ResourcesHudDetailView));
        }).AddTo(disposer);
        disposer.OnDisposal(() => root.HudGroups = []);
        // Cards over the city never stand over the HUD nor over one another: queue counters, rings, unlock labels and
        // finished rooms' cards each take a spot of their own or wait hidden.
        root.KeepWorldCardsApart = true;
        disposer.OnDisposal(() => root.KeepWorldCardsApart = false);
        Resources = new ResourcesHudController(
            view, view.ResourcesHudView, view.ResourcesHudDetailView, disposer, resourcesModel, cash, gems, cityVisuals, root, tweens, dispatcher,
            localization);
        // The tasks and the statistics wait until the introduction has shown them; the event city keeps no tasks.
        var introductionActive = tutorials is null
            ? Observable.Return(false)
            : tutorials.ActiveTutorials.ObserveCountChanged(true).Select(_ => tutorials.ActiveTutorials.Contains(TutorialType.IntroductionTutorial));
        HudFeatureBlocking.Apply(blockers, introductionActive, activeCity.ActiveCityId == CityId.EventCity).AddTo(disposer);
        // The introduction leads the player through one station; the city list and the boost come once it is over.
        introductionActive.Subscribe(active => ShowIntroductionHiddenButtons(!active)).AddTo(disposer);
        disposer.OnDisposal(() => ShowIntroductionHiddenButtons(true));
        disposer.OnDisposal(() => view.ShowTutorialBackgroundOverlay = false);
        // The event city counts its event down; elsewhere the countdown keeps time unseen.
        var current = events?.Current.Value.Match<EventCities.Models.IEventCityModel, EventCities.Models.IEventCityModel?>(
            static m => m, static () => null);
        if (current is not null && eventTimers is not null)
        {
            eventTimers.Create(current.MetaModel, view.EventTimerWidget, activeCity.ActiveCityId == CityId.EventCity, disposer);
            disposer.OnDisposal(() => view.EventTimerWidget.Visible = false);
        }

        if (current is not null && activeCity.ActiveCityId == CityId.EventCity)
            eventMilestones?.Create(view.EventMilestoneBar, disposer);
    }

    /// <summary>
    /// Puts a feature's bubble into the right-hand column at <paramref name="siblingIndex"/> (the task area is at 0),
    /// or at the column's end when it holds fewer.
    /// </summary>
    public void AddBubbleTopRightHud(Element bubble, int siblingIndex)
    {
        bubble.Parent?.Remove(bubble);
        view.RightColumn.Insert(Math.Min(siblingIndex, view.RightColumn.Children.Count), bubble);
    }

    private void ShowIntroductionHiddenButtons(bool shown)
    {
        view.AdBoostSlot.Visible = shown;
        if (cityButton is not null)
            cityButton.Button.Visible = shown;
    }
}
