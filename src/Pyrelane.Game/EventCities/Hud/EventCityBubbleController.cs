using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// Puts the event's bubble at the head of the HUD's bubble column and binds it: the theme's picture, the countdown to
/// the start of an announced event or the end of a running one, the mark; a click opens the city list.
/// </summary>
public sealed class EventCityBubbleController(
    HudView hud, IEventCityBubbleViewPool bubbles, IEventCityBubbleModel model, IEventCityConfig config, IOpenPanelService panels,
    IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        var view = bubbles.Spawn(disposer);
        hud.BubbleGroup.Insert(0, view);
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        view.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel<CitySelectionPanelView>()).AddTo(disposer);
        model.IsVisible.Subscribe(visible => view.IsVisible = visible).AddTo(disposer);
        model.CurrentTheme.Subscribe(theme => view.IconSprite = config.GetSettings(theme).EventBubbleSprite).AddTo(disposer);
        model.HasNotification.Subscribe(mark => view.IsNotificationVisible = mark).AddTo(disposer);
        model.State.Subscribe(state => view.HasEventStarted = state == EventCityState.Running).AddTo(disposer);
        model.State
            .Select(state => state switch
            {
                EventCityState.Running => model.EndsIn.AsObservable(),
                EventCityState.Announced => model.StartsIn.AsObservable(),
                _ => Observable.Empty<TimeSpan>(),
            })
            .Switch()
            // Written only when it reads otherwise: with days left, once an hour rather than a new text each second.
            .DistinctUntilChanged(static left => EventTimerWidgetController.Shown(left.TotalSeconds))
            .Subscribe(left => view.TimeText = EventTimerWidgetController.TimeText(left.TotalSeconds))
            .AddTo(disposer);
    }
}
