using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass.Boost;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>
/// The HUD button over the ad boost: it opens the panel, shows "x2" with the time left (or a call to boost), and a
/// badge while permanent boosts or the Gold Pass raise income, gold while it is the pass's boost in the event city.
/// </summary>
public sealed class AdBoostHudButtonController(
    Presentation.Hud.HudView hud, IAdTimedBoostModel boost, IPermanentBoostProvider permanent, IOpenPanelService panels,
    ILocalizationService localization, ICityVisualResourcesProvider visuals, ISeasonPassPremiumBoostProvider seasonPass, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        var view = hud.AdBoostButtonView;
        view.Visible = true;
        disposer.OnDisposal(() => view.Visible = false);
        view.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel<AdBoostPanelView>()).AddTo(disposer);
        boost.RemainingActiveSeconds.CombineLatest(localization.CurrentLanguageCode, (s, _) => s).Subscribe(s =>
        {
            var time = s > 0 ? IncomeTexts.TwoUnits(s) : localization.Translate("AdBoost.Exclamation");
            view.LabelText = $"{visuals.GetCurrentCashInlineSprite()} x2";
            view.TimeLabel.Text = time;
        }).AddTo(disposer);
        var pass = seasonPass.SeasonPassPremiumBoostModel
            .Select(static m => m is null ? Observable.Return(0.0) : m.PremiumBoostValue.AsObservable())
            .Switch();
        permanent.IsAnyPermanentBoostActive.CombineLatest(permanent.TotalPermanentBoostFactor, pass).Subscribe(t =>
        {
            var (any, factor, gold) = t;
            view.Badge.Visible = any || gold > 0;
            view.IsSeasonPassGold = gold > 0;
            view.BadgeText.Text = $"{visuals.GetCurrentCashInlineSprite()}+{NumberFormatter.FormatPercentage((any ? factor : 0) + gold)}";
        }).AddTo(disposer);
    }
}
