using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>
/// The HUD button over the ad boost: it opens the panel, shows "x2" with the time left (or a call to boost), and a
/// badge while permanent boosts raise income.
/// </summary>
public sealed class AdBoostHudButtonController(
    Presentation.Hud.HudView hud, IAdTimedBoostModel boost, IPermanentBoostProvider permanent, IOpenPanelService panels,
    ILocalizationService localization, ICityVisualResourcesProvider visuals, IDisposer disposer) : IInitializable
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
        permanent.IsAnyPermanentBoostActive.Subscribe(any => view.Badge.Visible = any).AddTo(disposer);
        permanent.TotalPermanentBoostFactor.Subscribe(f =>
            view.BadgeText.Text = $"{visuals.GetCurrentCashInlineSprite()}+{NumberFormatter.FormatPercentage(f)}").AddTo(disposer);
    }
}
