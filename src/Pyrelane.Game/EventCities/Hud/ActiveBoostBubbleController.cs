using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// Shows the boost bubble in the event city only, last in the bubble column: the total factor with its colour, lit
/// while above 1, and every 0.3 s the time left of the boost that ends first; the infinity sign while only permanent
/// boosts run, and a call to get boosts while none does.
/// </summary>
public sealed class ActiveBoostBubbleController(
    HudView hud, IActiveCityIdProvider activeCity, ITotalBoostModel boosts, IPermanentBoostProvider permanent, IBoostsConfig looks,
    ILocalizationService localization, IScheduler scheduler, IDisposer disposer) : IInitializable
{
    private static readonly TimeSpan _tick = TimeSpan.FromSeconds(0.3);

    public void Initialize()
    {
        var view = hud.ActiveBoostBubbleView;
        view.IsVisible = activeCity.ActiveCityId == CityId.EventCity;
        if (activeCity.ActiveCityId != CityId.EventCity)
            return;
        disposer.OnDisposal(() =>
        {
            view.SortingLayerId = Engine.Interface.UiLayer.Hud;
            view.IsVisible = false;
        });
        if (view.Parent is { } column)
        {
            column.Remove(view);
            column.Add(view);
        }

        boosts.BoostFactor.Subscribe(factor =>
        {
            var active = factor > 1;
            view.BoostFactorText = active ? NumberFormatter.MinifyFormat(factor) + "x" : string.Empty;
            view.IconColor = active ? looks.GetBoostColor(factor) : Art.Palette.Colors.White;
            view.IsActive = active;
            view.IsShiny = !active;
        }).AddTo(disposer);
        var ticks = Observable.Create<System.Reactive.Unit>(o => scheduler.ScheduleRepeating(_tick, _tick, () => o.OnNext(System.Reactive.Unit.Default)));
        ticks.Select(static _ => true).Merge(localization.CurrentLanguageCode.Select(static _ => true))
            .CombineLatest(permanent.IsAnyPermanentBoostActive, static (_, any) => any)
            .Subscribe(any => view.TimeText = TimeText(boosts.ShortestNonPermanentBoostRemainingSeconds.Value, any))
            .AddTo(disposer);
    }

    private string TimeText(double remaining, bool anyPermanent) =>
        remaining != 0 ? IncomeTexts.TwoUnits(remaining)
        : anyPermanent ? InLineSprite.Get(InlineSpriteTag.InfinityIcon, 0)
        : localization.Translate("GetBoosts");
}
