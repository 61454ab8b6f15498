using System.Reactive.Linq;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>
/// What a minute in the city pays under its cash (the calls' own pay and the hourly profit), and at every paid hour a coin sound and, unless a panel covers the
/// city or the city neither earns nor pays, the pop-up with the hour's income and wages.
/// </summary>
public sealed class HourlyIncomeHudController(
    HudView hud, IHourlyIncomeModel income, IResourcesHudModel model, IOpenedPanelProvider panels, ISoundEffectService sounds,
    ILocalizationService localization, ICityVisualResourcesProvider visuals, IGameTimeModel gameTime, TweenRunner tweens,
    IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        var bars = hud.ResourcesHudView;
        var detail = hud.ResourcesHudDetailView;
        income.PlayProfit.CombineLatest(localization.CurrentLanguageCode, (p, _) => p)
            .Subscribe(p => bars.ProfitText = ProfitText(p))
            .AddTo(disposer);
        income.Income.CombineLatest(localization.CurrentLanguageCode, (i, _) => i)
            .Subscribe(i => detail.IncomeText = $"{visuals.GetCurrentCashInlineSprite()} +{NumberFormatter.MinifyFormat(i)} {localization.Translate("Offline.Income")}")
            .AddTo(disposer);
        income.Wages.CombineLatest(localization.CurrentLanguageCode, (w, _) => w)
            .Subscribe(w => detail.WagesText = $"{visuals.GetCurrentCashInlineSprite()} -{NumberFormatter.MinifyFormat(w)} {localization.Translate("Offline.Wages")}")
            .AddTo(disposer);

        var hideHourlyIncome = true;
        panels.ObserveAnyPanelsOpenOnLayer(UiLayer.Panels).StartWith(true)
            .CombineLatest(model.CanShowIncome, static (open, canShow) => open || !canShow)
            .Subscribe(hide => hideHourlyIncome = hide)
            .AddTo(disposer);
        var popUp = CustomLifecycle.Create(disposer);
        // A city that neither earns nor pays would read "+0 income, -0 wages": nothing to tell, so no pop-up.
        void Show()
        {
            if (hideHourlyIncome || (income.Income.Value == 0 && income.Wages.Value == 0))
                return;
            popUp.Reset();
            detail.ShowIncomeDetails(tweens).AddTo(popUp);
        }

        Show();
        income.OnHourlyProfitReceived.Subscribe(_ =>
        {
            Show();
            sounds.Play(SoundEffectId.CashGain);
        }).AddTo(disposer);
    }

    private string ProfitText(double profit)
    {
        var perMinute = gameTime.ConvertValuePerGameHourToPerRealMinute(profit);
        var text = (profit > 0 ? "+" : string.Empty)
            + string.Format(localization.CurrentCulture, localization.Translate("XPerMinute"), NumberFormatter.MinifyFormat(perMinute));
        return text.Tint(profit >= 0 ? UiColor.Green : UiColor.Red);
    }
}
